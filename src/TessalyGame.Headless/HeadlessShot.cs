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
        host.LoadScene(GameScene.Name);
        // The game manager builds the level in its Start, which runs in the first frame.
        host.Step();
        var manager = Object.FindObjectOfType<GameManager>()!;
        host.script = ShotScript.Drag(host.frame + StartFrame, shot, DragFrames);
        GameManager.GameEnded += OnGameEnded;
        try
        {
            // A reload after a loss replaces the manager; the time running out shows the time's-up card.
            int limit = (int)((manager.timeLvl + 5f) / HeadlessHost.FrameTime);
            host.RunUntil(() => ended != null || manager == null || manager.gameplayUIManager!.isTimeUp, limit);
            if (ended == ShotOutcome.Win) return Won(level, manager);
            return new ShotOutcome(level, ended ?? ShotOutcome.Timeout, 0, false, 0f, host.frame);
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
        return new ShotOutcome(level, ShotOutcome.Win, stars, manager.headshot, manager.currentTime, frames);
    }

    private void OnGameEnded(bool isWin, bool firstWin) => ended ??= isWin ? ShotOutcome.Win : ShotOutcome.Lose;
}
