using System.Collections.Generic;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// A clip on the device: one sound holding the samples, and the aliases that play it. An alias shares
/// the samples but has its own volume, pitch and cursor; freed aliases are kept for the next voice.
/// </summary>
internal sealed class UploadedClip
{
    private readonly Sound samples;
    private readonly Stack<Sound> spareAliases = new();

    private UploadedClip(Sound samples) => this.samples = samples;

    /// <summary>False when the device refused the clip: its voices then stay silent.</summary>
    public bool IsValid => IsSoundValid(samples);

    public static unsafe UploadedClip Upload(AudioClip clip)
    {
        short[] pcm = clip.ToPcm16();
        // LoadSoundFromWave copies the samples into the device's own buffer, so pinning them for the call is enough.
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                // Counted in frames, which for a mono clip is the number of samples.
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = data,
            };
            return new UploadedClip(LoadSoundFromWave(wave));
        }
    }

    /// <summary>An alias at full volume and normal pitch; only asked for when <see cref="IsValid"/>,
    /// since aliasing an invalid sound crashes the process.</summary>
    public Sound RentAlias()
    {
        if (!spareAliases.TryPop(out Sound alias)) return LoadSoundAlias(samples);
        SetSoundVolume(alias, 1f);
        SetSoundPitch(alias, 1f);
        return alias;
    }

    public void ReturnAlias(Sound alias)
    {
        StopSound(alias);
        spareAliases.Push(alias);
    }

    /// <summary>Frees the aliases before the samples they point into.</summary>
    public void Unload()
    {
        while (spareAliases.TryPop(out Sound alias)) UnloadSoundAlias(alias);
        if (IsValid) UnloadSound(samples);
    }
}
