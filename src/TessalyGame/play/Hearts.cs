using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The player's hearts, kept in the preference store: a hint costs one, a level's first win earns some.</summary>
public static class Hearts
{
    public const string HEARTS_KEY = "Hearts";
    /// <summary>A new player can ask for a few hints before winning anything.</summary>
    public const int StartingHearts = 3;

    public static int Count => PlayerPrefs.GetInt(HEARTS_KEY, StartingHearts);

    /// <summary>Takes one heart; false (and nothing taken) when there is none.</summary>
    public static bool TrySpend()
    {
        int count = Count;
        if (count < 1) return false;
        PlayerPrefs.SetInt(HEARTS_KEY, count - 1);
        return true;
    }

    public static void Earn(int hearts)
    {
        if (hearts > 0) PlayerPrefs.SetInt(HEARTS_KEY, Count + hearts);
    }
}
