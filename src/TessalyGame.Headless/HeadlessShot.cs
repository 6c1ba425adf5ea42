using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame.Headless;

/// <summary>
/// Plays one level without a window: press on the anchor, drag to anchor + shot, release, and run until the
/// level is won (and its win panel shows the stars), lost, or out of time.
/// </summary>
public sealed class HeadlessShot
{
    public const int DragFrames = 10;
    // Enough frames for the whole time limit even at a simulated frame rate this high.
    private const int FastestFrameRate = 250;

    private readonly HeadlessHost host;

    public HeadlessShot(HeadlessHost host) => this.host = host;

    /// <summary>Frames between the level's first frame and the press.</summary>
    public int aimAfter { get; init; } = 1;

    /// <summary>Frames the pointer takes from the anchor to the end of the drag.</summary>
    public int dragFrames { get; init; } = DragFrames;

    public ShotOutcome Play(int level, Vector2 shot)
    {
        GameManager.LevelLoaded = level;
        return Run(level, () => host.script = ShotScript.Drag(host.frame + aimAfter, shot, dragFrames));
    }

    /// <summary>Watches a replay to its outcome; it changes no progress.</summary>
    public ShotOutcome Replay(ReplayRecord replay)
    {
        ReplayPlayback.Prepare(replay);
        return Run(replay.Level, () => { });
    }

    private ShotOutcome Run(int level, System.Action aim)
    {
        host.LoadScene(GameScene.Name);
        using var watch = new ShotWatch(level);
        // The game manager builds the level in its Start, which runs in the first frame.
        host.Step();
        watch.AfterFrame();
        aim();
        int limit = (int)((watch.Manager!.timeLvl + 5f) * FastestFrameRate) + ShotWatch.StarsWaitFrames;
        host.RunUntil(watch.AfterFrame, limit);
        return watch.outcome ?? new ShotOutcome(level, ShotOutcome.Timeout, 0, false, 0f, watch.Manager.stepsToOutcome, 0);
    }
}
