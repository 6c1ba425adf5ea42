/*
 * Keeps a list of the clips passed to PlayOneShot in place of making sound, and Count searches
 * that list so a test can compare the number before and after an action. Clips match by reference,
 * so two equal clips count apart, and the voice calls leave the list alone.
 */
using System.Collections.Generic;
using Tessaly.Engine;

namespace TessalyGame.Tests.Menu;

/// <summary>A sound device that only notes which clips were played once, so tests can hear the effects.</summary>
internal sealed class OneShotRecorder : IAudioBackend
{
    public readonly List<AudioClip> oneShots = new();
    private int nextVoice;

    public int Count(AudioClip? clip) => oneShots.FindAll(c => ReferenceEquals(c, clip)).Count;

    public int PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        oneShots.Add(clip);
        // Shares its counter with CreateVoice, so handles from the two start at 1 and don't
        // collide.
        return ++nextVoice;
    }

    public int CreateVoice(AudioClip clip) => ++nextVoice;

    public void Upload(AudioClip clip) { }
    public void ReleaseVoice(int voice) { }
    public void Play(int voice) { }
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void SetLoop(int voice, bool loop) { }
    public void Update() { }
}
