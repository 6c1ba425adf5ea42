using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Makes every sound of the game in code: the effects and the two music tracks, each levelled to the
/// loudness of its role. The output is the same on every run.
/// </summary>
public static class SoundSynthesizer
{
    public const int SampleRate = Synthesis.SampleRate;

    // Long enough to hide any residual tail, short enough not to shorten an effect audibly.
    public const float EffectFadeSeconds = 0.015f;
    private const float MusicFadeSeconds = 0.05f;
    // Slow motion plays the music an octave down: what sits under 80 Hz would become a sub-bass rumble
    // under 40 Hz, and laptop speakers play none of it at normal speed either.
    private const float MusicHighPassHz = 80f;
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
            () => effects.AddRange(Effects().Select(effect => Clip(effect.Name, Effect(effect.Render(), effect.Role)))));
        return new SoundBank([.. effects, calm!, drive!]);
    }

    /// <summary>The finished samples of the sound named <paramref name="name"/>, the same as in <see cref="CreateAll"/>.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static float[] Render(string name)
    {
        if (name == SoundNames.MusicCalm) return Music(CalmTrack.Render());
        if (name == SoundNames.MusicDrive) return Music(Saturated(DriveTrack.Render(), DriveSaturation));
        foreach (var effect in Effects())
            if (effect.Name == name) return Effect(effect.Render(), effect.Role);
        throw new KeyNotFoundException($"No synthesised sound is named \"{name}\".");
    }

    /// <summary>What the sound named <paramref name="name"/> is for.</summary>
    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static SoundRole RoleOf(string name)
    {
        if (name is SoundNames.MusicCalm or SoundNames.MusicDrive) return SoundRole.Music;
        foreach (var effect in Effects())
            if (effect.Name == name) return effect.Role;
        throw new KeyNotFoundException($"No synthesised sound is named \"{name}\".");
    }

    private static AudioClip Clip(string name, float[] samples) => AudioClip.Adopt(name, samples, SampleRate);

    // Every effect with its role, whose loudness it is levelled to.
    private static IEnumerable<(string Name, SoundRole Role, Func<float[]> Render)> Effects()
    {
        yield return (SoundNames.Button, SoundRole.Interface, InterfaceSounds.Button);
        yield return (SoundNames.Zone, SoundRole.Contact, HazardSounds.Zone);
        yield return (SoundNames.GameOver, SoundRole.Impact, ImpactSounds.Kill);
        yield return (SoundNames.Tick, SoundRole.Interface, InterfaceSounds.Tick);
        yield return (SoundNames.Ping, SoundRole.Reward, RewardSounds.Ping);
        yield return (SoundNames.Explosion, SoundRole.Impact, ImpactSounds.Explosion);
        yield return (SoundNames.Shotgun, SoundRole.Impact, WeaponSounds.Shotgun);
        yield return (SoundNames.Minigun, SoundRole.Impact, WeaponSounds.Minigun);
        yield return (SoundNames.Ricochet, SoundRole.Contact, ImpactSounds.Ricochet);
        yield return (SoundNames.Headshot, SoundRole.Impact, ImpactSounds.Headshot);
        yield return (SoundNames.Timer, SoundRole.Warning, InterfaceSounds.Timer);
        yield return (SoundNames.Slime, SoundRole.Contact, HazardSounds.Slime);
        yield return (SoundNames.ButtonGame, SoundRole.Contact, HazardSounds.PressureButton);
        yield return (SoundNames.Star1, SoundRole.Reward, () => RewardSounds.Star(0));
        yield return (SoundNames.Star2, SoundRole.Reward, () => RewardSounds.Star(1));
        yield return (SoundNames.Star3, SoundRole.Reward, () => RewardSounds.Star(2));
    }

    // Each effect is rendered into a buffer longer than it rings and ends where it has died away.
    private static float[] Effect(float[] samples, SoundRole role)
    {
        float[] trimmed = Tail.TrimToSilence(samples, (int)(EffectFadeSeconds * SampleRate));
        LoudnessLeveller.Level(trimmed, SampleRate, SoundLevels.Target(role), SoundLevels.EffectPeakDecibels);
        return trimmed;
    }

    private static float[] Saturated(float[] samples, float drive)
    {
        Saturator.Saturate(samples, drive);
        return samples;
    }

    // The tracks end in silence by arrangement; the fade makes the last sample meet the first (silent)
    // one, so the loop seam cannot click. Four poles keep the bass above the cut whole.
    private static float[] Music(float[] samples)
    {
        var firstPole = new BiquadFilter(FilterKind.HighPass, MusicHighPassHz, 0.5412f, SampleRate);
        var secondPole = new BiquadFilter(FilterKind.HighPass, MusicHighPassHz, 1.3066f, SampleRate);
        for (int i = 0; i < samples.Length; i++) samples[i] = secondPole.Process(firstPole.Process(samples[i]));
        Fade.Out(samples, (int)(MusicFadeSeconds * SampleRate));
        LoudnessLeveller.Level(samples, SampleRate, SoundLevels.TrackTarget, PeakNormalizer.DefaultPeakDecibels);
        return samples;
    }
}
