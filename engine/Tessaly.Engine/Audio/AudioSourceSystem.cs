using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>Advances every live audio source once a frame in real time, then lets the backend do its upkeep.</summary>
internal sealed class AudioSourceSystem : IEngineSystem
{
    private readonly List<AudioSource> live = new();

    public void Add(AudioSource source)
    {
        EngineRuntime.current.systems.Register(this);
        live.Add(source);
    }

    public void Remove(AudioSource source) => live.Remove(source);

    public void ReleaseAllVoices()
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
