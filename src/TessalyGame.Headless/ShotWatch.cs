using System;
using Tessaly.Engine;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Headless;

/// <summary>
/// Follows one shot at a level frame by frame, in whichever host plays it, until its outcome is known: a win
/// once the win panel shows the stars, a loss, or the time running out (the time's-up card). Made on the
/// host's runtime before the level's first frame; ask <see cref="AfterFrame"/> after every frame.
/// </summary>
public sealed class ShotWatch : IDisposable
{
    /// <summary>Longest wait for the win panel; the slow motion stretches its short delay tenfold.</summary>
    public const int StarsWaitFrames = 600;

    private readonly int level;
    private GameManager? manager;
    private string? ended;
    private int framesSinceWin;

    public ShotWatch(int level)
    {
        this.level = level;
        GameManager.GameEnded += OnGameEnded;
    }

    public ShotOutcome? outcome { get; private set; }

    /// <summary>The level's game manager, once its first frame has built it.</summary>
    public GameManager? Manager => manager;

    /// <summary>True once the outcome is known.</summary>
    public bool AfterFrame()
    {
        if (outcome != null) return true;
        // The first manager is the shot's: a reload (a retry) replaces it.
        manager ??= Object.FindObjectOfType<GameManager>();
        if (manager is null) return false;
        if (ended == ShotOutcome.Win) return WinPanelShown();
        if (ended == ShotOutcome.Lose) outcome = Ended(ShotOutcome.Lose, 0);
        else if (manager == null || manager.gameplayUIManager is { isTimeUp: true }) outcome = Ended(ShotOutcome.Timeout, 0);
        return outcome != null;
    }

    public void Dispose() => GameManager.GameEnded -= OnGameEnded;

    /// <summary>The stars of this shot, as the win panel shows them (the store keeps the best of all wins).</summary>
    private bool WinPanelShown()
    {
        var panel = manager!.gameplayUIManager!.gameEndUI;
        if (!panel.activeSelf && ++framesSinceWin < StarsWaitFrames) return false;
        outcome = Ended(ShotOutcome.Win, panel.activeSelf ? manager.starController!.ea : 0);
        return true;
    }

    private ShotOutcome Ended(string how, int stars)
    {
        var m = manager!;
        bool won = how == ShotOutcome.Win;
        return new ShotOutcome(level, how, stars, won && m.headshot, won ? m.currentTime : 0f, m.stepsToOutcome, m.outcomePose)
        {
            // A replay watched is itself: its record holds how the shot first went.
            Replay = m.replay?.record ?? m.RecordShot(won ? ReplayOutcome.Win : how == ShotOutcome.Lose ? ReplayOutcome.Lose : ReplayOutcome.Timeout, stars),
        };
    }

    private void OnGameEnded(bool isWin, bool firstWin) => ended ??= isWin ? ShotOutcome.Win : ShotOutcome.Lose;
}
