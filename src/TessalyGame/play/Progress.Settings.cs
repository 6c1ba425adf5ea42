using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The player's settings: sound and music on or off, their volumes, vibration.</summary>
public static partial class Progress
{
    public const string SoundKey = "SoundPreference";
    public const string MusicKey = "MusicPreference";
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string VibrationKey = "Vibro";

    public const int SwitchOn = 1;
    public const int SwitchOff = 0;
    // The vibration key counts the other way round: 0 is on.
    public const int VibrationOnValue = 0;
    public const int VibrationOffValue = 1;
    private const int FullVolume = 100;

    public static bool SoundOn => PlayerPrefs.GetInt(SoundKey, SwitchOn) != SwitchOff;

    public static bool MusicOn => PlayerPrefs.GetInt(MusicKey, SwitchOn) != SwitchOff;

    /// <summary>Stores the setting; true when it differs from the one stored before.</summary>
    public static bool SetSoundOn(bool on) => StoreSwitch(SoundKey, on);

    public static bool SetMusicOn(bool on) => StoreSwitch(MusicKey, on);

    /// <summary>0 to 1; stored in whole percent.</summary>
    public static float MusicVolume
    {
        get => StoredVolume(MusicVolumeKey);
        set => PlayerPrefs.SetInt(MusicVolumeKey, Percent(value));
    }

    public static float EffectsVolume
    {
        get => StoredVolume(EffectsVolumeKey);
        set => PlayerPrefs.SetInt(EffectsVolumeKey, Percent(value));
    }

    /// <summary>
    /// On and off are each one stored value exactly, so an edited value (neither) is neither: the device does
    /// not vibrate, the screen still shakes, and the menu's toggle leaves it alone. A new player has it on.
    /// </summary>
    public static bool VibrationOn => PlayerPrefs.GetInt(VibrationKey, VibrationOnValue) == VibrationOnValue;

    public static bool VibrationOff => PlayerPrefs.GetInt(VibrationKey, VibrationOnValue) == VibrationOffValue;

    public static void SetVibrationOn(bool on) => PlayerPrefs.SetInt(VibrationKey, on ? VibrationOnValue : VibrationOffValue);

    private static bool StoreSwitch(string key, bool on)
    {
        int before = PlayerPrefs.GetInt(key, SwitchOn);
        int value = on ? SwitchOn : SwitchOff;
        PlayerPrefs.SetInt(key, value);
        return before != value;
    }

    private static int Percent(float volume) =>
        (int)MathF.Round(Math.Clamp(float.IsFinite(volume) ? volume : 1f, 0f, 1f) * FullVolume);

    // A stored value out of range (an edited file) is read as the nearest valid one.
    private static float StoredVolume(string key) =>
        Math.Clamp(PlayerPrefs.GetInt(key, FullVolume), 0, FullVolume) / (float)FullVolume;
}
