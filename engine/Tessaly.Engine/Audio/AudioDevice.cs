/*
 * Tracks the installed backend and the clips handed to it, so each clip is uploaded at most once
 * per installation.
 */
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>One runtime's sound device and the clips already handed to it.</summary>
internal sealed class AudioDevice
{
    private readonly HashSet<AudioClip> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly EngineRuntime runtime;

    public AudioDevice(EngineRuntime runtime) => this.runtime = runtime;

    public IAudioBackend? backend { get; private set; }

    public void Install(IAudioBackend device)
    {
        Uninstall();
        backend = device;
    }

    public void Uninstall()
    {
        if (backend == null) return;
        // Must come before the backend is cleared, while the device is still there to free its
        // voice handles.
        runtime.audioSources.ReleaseAllVoices();
        // The next device has received none of these clips.
        uploaded.Clear();
        backend = null;
    }

    public void EnsureUploaded(IAudioBackend device, AudioClip clip)
    {
        if (uploaded.Add(clip)) device.Upload(clip);
    }
}
