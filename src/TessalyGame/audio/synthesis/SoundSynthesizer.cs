using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Makes every sound of the game in code: the effects and the two music tracks, each peak
/// normalised to -3 dBFS. The output is the same on every run.
/// </summary>
public static class SoundSynthesizer
{
    public const int SampleRate = Synthesis.SampleRate;

    // Long enough to hide any residual tail, short enough not to shorten an effect audibly.
    public const float EffectFadeSeconds = 0.015f;
    private const float MusicFadeSeconds = 0.05f;
    private const float MusicHighPassHz = 20f;
    // Brings the drum-heavy track to about the calm track's loudness at the same peak.
    private const float DriveSaturation = 2f;

    /// <summary>Renders everything; the two tracks and the effects are independent, so they are
    /// made on three threads, which leaves the result unchanged.</summary>
    public static SoundBank CreateAll()
    {
        var effects = new List<AudioClip>();
        AudioClip? calm = null;
        AudioClip? drive = null;
        Parallel.Invoke(
            () => calm = Clip(SoundNames.MusicCalm, Render(SoundNames.MusicCalm)),
            () => drive = Clip(SoundNames.MusicDrive, Render(SoundNames.MusicDrive)),
            () => effects.AddRange(Effects().Select(effect => Clip(effect.Name, Effect(effect.Render())))));
        return new SoundBank([.. effects, calm!, drive!]);
    }

    /// <summary>The finished samples of the sound named <paramref name="name"/>, the same as in <see cref="CreateAll"/>.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static float[] Render(string name)
    {
        if (name == SoundNames.MusicCalm) return Music(CalmTrack.Render());
        if (name == SoundNames.MusicDrive) return Music(Saturated(DriveTrack.Render(), DriveSaturation));
        foreach (var effect in Effects())
            if (effect.Name == name) return Effect(effect.Render());
        throw new KeyNotFoundException($"No synthesised sound is named \"{name}\".");
    }

    private static AudioClip Clip(string name, float[] samples) => AudioClip.Adopt(name, samples, SampleRate);

    private static IEnumerable<(string Name, Func<float[]> Render)> Effects()
    {
        yield return (SoundNames.Button, InterfaceSounds.Button);
        yield return (SoundNames.Zone, HazardSounds.Zone);
        yield return (SoundNames.GameOver, ImpactSounds.Kill);
        yield return (SoundNames.Tick, InterfaceSounds.Tick);
        yield return (SoundNames.Ping, RewardSounds.Ping);
        yield return (SoundNames.Explosion, ImpactSounds.Explosion);
        yield return (SoundNames.Shotgun, WeaponSounds.Shotgun);
        yield return (SoundNames.Minigun, WeaponSounds.Minigun);
        yield return (SoundNames.Ricochet, ImpactSounds.Ricochet);
        yield return (SoundNames.Headshot, ImpactSounds.Headshot);
        yield return (SoundNames.Timer, InterfaceSounds.Timer);
        yield return (SoundNames.Slime, HazardSounds.Slime);
        yield return (SoundNames.ButtonGame, HazardSounds.PressureButton);
        yield return (SoundNames.Star1, () => RewardSounds.Star(0));
        yield return (SoundNames.Star2, () => RewardSounds.Star(1));
        yield return (SoundNames.Star3, () => RewardSounds.Star(2));
    }

    private static float[] Effect(float[] samples)
    {
        Fade.Out(samples, (int)(EffectFadeSeconds * SampleRate));
        PeakNormalizer.Normalize(samples);
        return samples;
    }

    private static float[] Saturated(float[] samples, float drive)
    {
        Saturator.Saturate(samples, drive);
        return samples;
    }

    // The tracks end in silence by arrangement; the high-pass removes any offset and the fade
    // makes the last sample meet the first (silent) one, so the loop seam cannot click.
    private static float[] Music(float[] samples)
    {
        var offsetRemoval = OnePoleFilter.HighPass(MusicHighPassHz, SampleRate);
        offsetRemoval.Process(samples);
        Fade.Out(samples, (int)(MusicFadeSeconds * SampleRate));
        PeakNormalizer.Normalize(samples);
        return samples;
    }
}
