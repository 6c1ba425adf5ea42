using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A replay on its way to the level scene, which plays it instead of the player's hand: it changes no progress,
/// and leaving it goes back to <see cref="returnLevel"/> (to play it), or to the menu when that is 0.
/// </summary>
public sealed class ReplayPlayback
{
    private static readonly RuntimeLocal<ReplayPlayback?> pending = new();
    private static readonly RuntimeLocal<int> hintReturn = new();

    private ReplayPlayback(ReplayRecord record, int returnLevel, bool withHint)
    {
        this.record = record;
        this.returnLevel = returnLevel;
        this.withHint = withHint;
    }

    public ReplayRecord record { get; }

    public int returnLevel { get; }

    /// <summary>The level it returns to shows the hint the player bought before watching it.</summary>
    public bool withHint { get; }

    /// <summary>Makes the next level scene play <paramref name="record"/>; the caller loads it.</summary>
    public static void Prepare(ReplayRecord record, int returnLevel = 0, bool withHint = false)
    {
        pending.Value = new ReplayPlayback(record, returnLevel, withHint);
        GameManager.LevelLoaded = record.Level;
    }

    public static void Watch(ReplayRecord record, int returnLevel = 0, bool withHint = false)
    {
        Prepare(record, returnLevel, withHint);
        SceneManager.LoadScene(GameScene.Name);
    }

    /// <summary>The replay the next level scene will play, left in place; null when there is none.</summary>
    public static ReplayPlayback? Peek() => pending.Value;

    /// <summary>Sets up the way back from <paramref name="replay"/> to the level it was watched from; the caller loads it.</summary>
    public static void Return(ReplayPlayback replay)
    {
        GameManager.LevelLoaded = replay.returnLevel;
        hintReturn.Value = replay.withHint ? replay.returnLevel : 0;
    }

    /// <summary>True, once, when the level being set up is the one a watched hint returns to.</summary>
    public static bool TakeHintReturn(int level)
    {
        bool back = hintReturn.Value == level && level > 0;
        hintReturn.Value = 0;
        return back;
    }

    /// <summary>The replay for the level scene being built, once: a retry or the next scene plays as usual.</summary>
    public static ReplayPlayback? Take(int level)
    {
        var playback = pending.Value;
        pending.Value = null;
        return playback != null && playback.record.Level == level ? playback : null;
    }
}
