using System;

namespace TessalyGame;

/// <summary>
/// How loud each role is heard, in LUFS as it reaches the mix: effects play at full source volume and the
/// music at <see cref="SoundManagerBuilder.MusicLevel"/>, so the music's target is for the track as heard.
/// </summary>
public static class SoundLevels
{
    /// <summary>No effect's sample comes above this, in dBFS, so a single sound never needs the limiter.</summary>
    public const float EffectPeakDecibels = -3f;

    public static double Target(SoundRole role) => role switch
    {
        SoundRole.Interface => -24,
        SoundRole.Contact => -20,
        SoundRole.Impact => -15,
        SoundRole.Reward => -17,
        SoundRole.Warning => -17,
        SoundRole.Music => -20,
        _ => throw new ArgumentOutOfRangeException(nameof(role)),
    };

    /// <summary>The track's own loudness, before the music source's level brings it to its target.</summary>
    public static double TrackTarget => Target(SoundRole.Music) - 20 * Math.Log10(SoundManagerBuilder.MusicLevel);
}
