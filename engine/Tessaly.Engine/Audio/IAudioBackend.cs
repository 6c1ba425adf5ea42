namespace Tessaly.Engine;

/// <summary>
/// A sound device as the audio sources drive it. A voice is a handle the backend hands out: it plays
/// one clip with its own volume, pitch and looping. Called from the main thread only.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Makes <paramref name="clip"/> playable; called once per clip, before any voice plays it.</summary>
    void Upload(AudioClip clip);

    /// <summary>A stopped voice for an uploaded clip, at full volume, normal pitch, not looping.</summary>
    int CreateVoice(AudioClip clip);

    /// <summary>Stops the voice and frees it; its handle may be handed out again.</summary>
    void ReleaseVoice(int voice);

    /// <summary>Plays from the beginning, also when already playing.</summary>
    void Play(int voice);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Linear gain, 0 to 1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate; 0.5 plays an octave lower and twice as long.</summary>
    void SetPitch(int voice, float pitch);

    void SetLoop(int voice, bool loop);

    /// <summary>Starts a new voice that plays <paramref name="clip"/> once; the caller releases it.</summary>
    int PlayOneShot(AudioClip clip, float volume, float pitch);

    /// <summary>Once a frame, after the sources have advanced: the backend's own upkeep.</summary>
    void Update();
}
