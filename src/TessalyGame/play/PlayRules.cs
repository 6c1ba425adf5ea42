namespace TessalyGame;

/// <summary>The version of the rules a drag is played under.</summary>
public static class PlayRules
{
    /// <summary>
    /// Raise it with any change that can make a drag end differently (physics, an actor's behaviour, the
    /// launch): replays recorded under other rules are then refused in words instead of playing another game.
    /// A test pins one drag's pose to this number, so such a change cannot go by unnoticed.
    /// </summary>
    public const byte Version = 1;
}
