using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Pausing a level: scaled time stops, so the flight, the countdown and any slow motion wait where they are.</summary>
public partial class GameManager
{
    [NonSerialized] private GameState stateBeforePause;
    [NonSerialized] private float timeScaleBeforePause = 1f;

    public bool IsPaused => GameState == GameState.Paused;

    public void Pause()
    {
        if (IsPaused) return;
        stateBeforePause = GameState;
        timeScaleBeforePause = Time.timeScale;
        Time.timeScale = 0f;
        GameState = GameState.Paused;
    }

    /// <summary>Goes on exactly where the pause stopped, at the time scale it found (0.1 in a kill's slow motion).</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        Time.timeScale = timeScaleBeforePause;
        GameState = stateBeforePause;
    }
}
