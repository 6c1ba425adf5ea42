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
    private const int StartFrame = 1;
    private const int StarsWaitFrames = 600;

    private readonly HeadlessHost host;
    private string? ended;

    public HeadlessShot(HeadlessHost host) => this.host = host;

    public ShotOutcome Play(int level, Vector2 shot)
    {
        GameManager.LevelLoaded = level;
        return Run(level, () => host.script = ShotScript.Drag(host.frame + StartFrame, shot, DragFrames));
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
        // The game manager builds the level in its Start, which runs in the first frame.
        host.Step();
        var manager = Object.FindObjectOfType<GameManager>()!;
        // A replay that runs out of time leaves the level: it is known now, before the scene goes.
        var watched = manager.replay?.record;
        aim();
        GameManager.GameEnded += OnGameEnded;
        try
        {
            // A reload after a loss replaces the manager; the time running out shows the time's-up card.
            int limit = (int)((manager.timeLvl + 5f) / HeadlessHost.FrameTime);
            host.RunUntil(() => ended != null || manager == null || manager.gameplayUIManager!.isTimeUp, limit);
            if (ended == ShotOutcome.Win) return Won(level, manager);
            string outcome = ended ?? ShotOutcome.Timeout;
            var replay = watched ?? (manager != null ? Lost(manager, outcome) : null);
            return new ShotOutcome(level, outcome, 0, false, 0f, host.frame) { Replay = replay };
        }
        finally
        {
            GameManager.GameEnded -= OnGameEnded;
        }
    }

    /// <summary>The stars of this shot, as the win panel shows them (the store keeps the best of all wins).</summary>
    private ShotOutcome Won(int level, GameManager manager)
    {
        int frames = host.frame;
        var panel = manager.gameplayUIManager!.gameEndUI;
        host.RunUntil(() => panel.activeSelf, StarsWaitFrames);
        int stars = panel.activeSelf ? manager.starController!.ea : 0;
        return new ShotOutcome(level, ShotOutcome.Win, stars, manager.headshot, manager.currentTime, frames)
        {
            Replay = manager.gameplayUIManager!.lastShot,
        };
    }

    /// <summary>A lost shot as a replay, to watch how it went.</summary>
    private static ReplayRecord? Lost(GameManager manager, string outcome) =>
        manager.RecordShot(outcome == ShotOutcome.Lose ? ReplayOutcome.Lose : ReplayOutcome.Timeout, 0);

    private void OnGameEnded(bool isWin, bool firstWin) => ended ??= isWin ? ShotOutcome.Win : ShotOutcome.Lose;
}
