using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// The sound device the audio sources play through, if any. Without one, sources keep and advance
/// the same state silently, so behaviour never depends on a sound card.
/// </summary>
public static class AudioBackend
{
    private static readonly HashSet<AudioClip> uploaded = new(ReferenceEqualityComparer.Instance);

    public static IAudioBackend? current { get; private set; }

    /// <summary>Replaces any backend before; sources already playing go on silently until played again.</summary>
    public static void Install(IAudioBackend backend)
    {
        Uninstall();
        current = backend;
    }

    /// <summary>Frees every voice of the old backend; sources go on silently.</summary>
    public static void Uninstall()
    {
        if (current == null) return;
        AudioSourceSystem.ReleaseAllVoices();
        uploaded.Clear();
        current = null;
    }

    internal static void EnsureUploaded(IAudioBackend backend, AudioClip clip)
    {
        if (uploaded.Add(clip)) backend.Upload(clip);
    }
}
