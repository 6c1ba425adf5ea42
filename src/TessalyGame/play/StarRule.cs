namespace TessalyGame;

/// <summary>What a win is worth: one star, one more for a headshot, one more for time to spare.</summary>
public static class StarRule
{
    /// <summary>The time left above which a win earns its time star.</summary>
    public const float TimeBonusAbove = 5.0f;

    public static int For(bool headshot, float timeLeft) => 1 + (headshot ? 1 : 0) + (timeLeft > TimeBonusAbove ? 1 : 0);
}
