namespace TessalyGame;

/// <summary>The player's hearts: a hint costs one, a level's first win earns some.</summary>
public static class Hearts
{
    public static int Count => Progress.Hearts;

    /// <summary>Takes one heart; false (and nothing taken) when there is none.</summary>
    public static bool TrySpend()
    {
        int count = Count;
        if (count < 1) return false;
        Progress.Hearts = count - 1;
        return true;
    }

    public static void Earn(int hearts)
    {
        if (hearts > 0) Progress.Hearts = Count + hearts;
    }
}
