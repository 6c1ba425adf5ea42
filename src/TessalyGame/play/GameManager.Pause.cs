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
        EffectSources(source => source.Pause());
    }

    /// <summary>Goes on exactly where the pause stopped, at the time scale it found (0.1 in a kill's slow motion).</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        Time.timeScale = timeScaleBeforePause;
        GameState = stateBeforePause;
        EffectSources(source => source.UnPause());
    }

    // The level's sounds (the countdown's warning among them) wait with it; the music plays on.
    private static void EffectSources(Action<AudioSource> apply)
    {
        var sounds = SoundManager.Instance;
        if (sounds == null) return;
        apply(sounds.sfxSource);
        if (sounds.specialSfxSource != null) apply(sounds.specialSfxSource);
    }
}
