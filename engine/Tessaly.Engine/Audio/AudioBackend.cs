namespace Tessaly.Engine;

/// <summary>
/// The sound device the current runtime's audio sources play through, if any. Without one, sources keep and
/// advance the same state silently, so behaviour never depends on a sound card.
/// </summary>
public static class AudioBackend
{
    public static IAudioBackend? current => EngineRuntime.current.audio.backend;

    /// <summary>Replaces any backend before; sources already playing go on silently until played again.</summary>
    public static void Install(IAudioBackend backend) => EngineRuntime.current.audio.Install(backend);

    /// <summary>Frees every voice of the old backend; sources go on silently.</summary>
    public static void Uninstall() => EngineRuntime.current.audio.Uninstall();

    internal static void EnsureUploaded(IAudioBackend backend, AudioClip clip) =>
        EngineRuntime.current.audio.EnsureUploaded(backend, clip);
}
