using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The music and effects volumes, kept with the other settings, applied at once.</summary>
public sealed partial class SoundManager
{
    // The music source's own level, which the player's volume scales; taken from the source as built.
    [NonSerialized] private float musicSourceVolume = -1f;

    /// <summary>0 to 1.</summary>
    public float MusicVolume => Progress.MusicVolume;

    public float EffectsVolume => Progress.EffectsVolume;

    public void SetMusicVolume(float volume)
    {
        Progress.MusicVolume = volume;
        ApplyVolumes();
    }

    public void SetEffectsVolume(float volume)
    {
        Progress.EffectsVolume = volume;
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        if (musicSourceVolume < 0f) musicSourceVolume = bgmSource.volume;
        bgmSource.volume = musicSourceVolume * MusicVolume;
        float effects = EffectsVolume;
        sfxSource.volume = effects;
        if (specialSfxSource != null) specialSfxSource.volume = effects;
    }
}
