using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>Advances every live audio source once a frame in real time, then lets the backend do its upkeep.</summary>
internal sealed class AudioSourceSystem : IEngineSystem
{
    private static readonly AudioSourceSystem instance = new();
    private static readonly List<AudioSource> live = new();

    public static void Add(AudioSource source)
    {
        EngineSystems.Register(instance);
        live.Add(source);
    }

    public static void Remove(AudioSource source) => live.Remove(source);

    public static void ReleaseAllVoices()
    {
        for (int i = 0; i < live.Count; i++) live[i].ReleaseVoices();
    }

    // Audio runs in real time: slow motion lowers the pitch explicitly instead.
    public void AfterUpdate()
    {
        float elapsed = Time.unscaledDeltaTime;
        for (int i = 0; i < live.Count; i++) live[i].Advance(elapsed);
        AudioBackend.current?.Update();
    }
}
