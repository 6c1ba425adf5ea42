using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The music and effects volumes: stored in percent beside the on/off settings, applied at once.</summary>
public sealed partial class SoundManager
{
    public const string MUSIC_VOLUME_PREF_KEY = "MusicVolume";
    public const string EFFECTS_VOLUME_PREF_KEY = "EffectsVolume";
    private const int FullVolume = 100;

    // The music source's own level, which the player's volume scales; taken from the source as built.
    [NonSerialized] private float musicSourceVolume = -1f;

    /// <summary>0 to 1.</summary>
    public float MusicVolume => StoredVolume(MUSIC_VOLUME_PREF_KEY);

    public float EffectsVolume => StoredVolume(EFFECTS_VOLUME_PREF_KEY);

    public void SetMusicVolume(float volume)
    {
        PlayerPrefs.SetInt(MUSIC_VOLUME_PREF_KEY, Percent(volume));
        ApplyVolumes();
    }

    public void SetEffectsVolume(float volume)
    {
        PlayerPrefs.SetInt(EFFECTS_VOLUME_PREF_KEY, Percent(volume));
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

    private static int Percent(float volume) =>
        (int)MathF.Round(Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f) * FullVolume);

    // A stored value out of range (an edited file) is read as the nearest valid one.
    private static float StoredVolume(string key) =>
        Math.Clamp(PlayerPrefs.GetInt(key, FullVolume), 0, FullVolume) / (float)FullVolume;
}
