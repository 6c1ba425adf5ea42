using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Plays clips. The source keeps its own playing state and position, advanced every frame in real
/// time × <see cref="pitch"/>, and forwards to the installed <see cref="IAudioBackend"/>; without one the
/// same state advances silently. Only a live source plays; disabling or destroying it stops its sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 3f;
    private const int NoVoice = -1;

    /// <summary>Start <see cref="clip"/> whenever the source goes live.</summary>
    public bool playOnAwake = true;

    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool loopValue;
    private bool muteValue;

    [NonSerialized] private PlayState state;
    [NonSerialized] private float position;
    [NonSerialized] private int voice = NoVoice;
    [NonSerialized] private readonly List<OneShotVoice> oneShots = new();
    [NonSerialized] private readonly RepeatGate repeats = new();

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>The clip <see cref="Play"/> plays; changing it stops the one playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            StopMain();
            ReleaseMainVoice();
            clipValue = value;
        }
    }

    /// <summary>Linear gain, clamped to 0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(Finite(value, nameof(volume)), 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback rate, clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>; 0.5 is an octave down
    /// and lasts twice as long. It applies to one-shots still sounding too.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = Math.Clamp(Finite(value, nameof(pitch)), MinPitch, MaxPitch);
            ApplyPitch();
        }
    }

    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (voice != NoVoice) AudioBackend.current?.SetLoop(voice, value);
        }
    }

    /// <summary>Silences the source without stopping it: playback goes on where it is.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            ApplyVolume();
        }
    }

    /// <summary>Position in <see cref="clip"/>, in seconds.</summary>
    public float time => position;

    /// <summary>True while <see cref="clip"/> plays, muted or not; false when paused or stopped. One-shots do not count.</summary>
    public bool isPlaying => state == PlayState.Playing;

    /// <summary>Plays <see cref="clip"/> from the start, or resumes it when paused.</summary>
    public void Play()
    {
        if (!IsLive || clipValue == null) return;
        if (state == PlayState.Paused)
        {
            UnPause();
            return;
        }
        state = PlayState.Playing;
        position = 0f;
        IAudioBackend? backend = AudioBackend.current;
        if (backend == null) return;
        if (voice == NoVoice) voice = CreateMainVoice(backend, clipValue);
        backend.Play(voice);
    }

    /// <summary>Stops <see cref="clip"/> and every one-shot; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        StopMain();
        ReleaseOneShots();
    }

    public void Pause()
    {
        if (state != PlayState.Playing) return;
        state = PlayState.Paused;
        if (voice != NoVoice) AudioBackend.current?.Pause(voice);
    }

    public void UnPause()
    {
        if (state != PlayState.Paused) return;
        state = PlayState.Playing;
        if (voice != NoVoice) AudioBackend.current?.Resume(voice);
    }

    /// <summary>
    /// Plays <paramref name="oneShot"/> once over whatever else sounds, at <see cref="volume"/> × <paramref name="volumeScale"/>;
    /// it leaves <see cref="clip"/> and <see cref="isPlaying"/> as they are.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (!IsLive || oneShot == null) return;
        float scale = MathF.Max(0f, Finite(volumeScale, nameof(volumeScale)));
        IAudioBackend? backend = AudioBackend.current;
        // Nothing about a one-shot is visible on the source, so without a device there is nothing to keep.
        if (backend == null) return;
        AudioBackend.EnsureUploaded(backend, oneShot);
        int shot = backend.PlayOneShot(oneShot, OneShotVolume(scale), pitchValue);
        oneShots.Add(new OneShotVoice(shot, oneShot.length, scale));
    }

    /// <summary>
    /// <see cref="PlayOneShot"/> for a sound that <paramref name="emitter"/> makes: the same clip from the same
    /// emitter again within <see cref="RepeatGate.Window"/> seconds of real time is not started a second time.
    /// </summary>
    public void PlayOneShotFrom(object emitter, AudioClip? oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        if (!IsLive || oneShot == null || !repeats.Admit(oneShot, emitter, Time.unscaledTime)) return;
        PlayOneShot(oneShot, volumeScale);
    }

    protected internal override void OnEnable()
    {
        EngineRuntime.current.audioSources.Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        ReleaseMainVoice();
        EngineRuntime.current.audioSources.Remove(this);
    }

    /// <summary>Moves playback on by <paramref name="elapsed"/> real seconds.</summary>
    internal void Advance(float elapsed)
    {
        float played = elapsed * pitchValue;
        if (state == PlayState.Playing) AdvanceMain(played);
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            OneShotVoice shot = oneShots[i];
            shot.remaining -= played;
            if (shot.remaining > 0f) oneShots[i] = shot;
            else RemoveOneShot(i);
        }
    }

    /// <summary>Lets go of every device voice, without touching the logical state.</summary>
    internal void ReleaseVoices()
    {
        ReleaseMainVoice();
        ReleaseOneShots();
    }

    private void AdvanceMain(float played)
    {
        float length = clipValue!.length;
        position += played;
        if (position < length) return;
        if (loopValue && length > 0f) position %= length;
        else StopMain();
    }

    private void StopMain()
    {
        state = PlayState.Stopped;
        position = 0f;
        if (voice != NoVoice) AudioBackend.current?.Stop(voice);
    }

    private int CreateMainVoice(IAudioBackend backend, AudioClip playing)
    {
        AudioBackend.EnsureUploaded(backend, playing);
        int created = backend.CreateVoice(playing);
        backend.SetVolume(created, MainVolume());
        backend.SetPitch(created, pitchValue);
        backend.SetLoop(created, loopValue);
        return created;
    }

    private void ReleaseMainVoice()
    {
        if (voice == NoVoice) return;
        AudioBackend.current?.ReleaseVoice(voice);
        voice = NoVoice;
    }

    private void ReleaseOneShots()
    {
        for (int i = oneShots.Count - 1; i >= 0; i--) RemoveOneShot(i);
    }

    // Order does not matter, so the last entry fills the gap instead of shifting the rest.
    private void RemoveOneShot(int index)
    {
        AudioBackend.current?.ReleaseVoice(oneShots[index].voice);
        int last = oneShots.Count - 1;
        oneShots[index] = oneShots[last];
        oneShots.RemoveAt(last);
    }

    private void ApplyVolume()
    {
        IAudioBackend? backend = AudioBackend.current;
        if (backend == null) return;
        if (voice != NoVoice) backend.SetVolume(voice, MainVolume());
        foreach (OneShotVoice shot in oneShots) backend.SetVolume(shot.voice, OneShotVolume(shot.volumeScale));
    }

    private void ApplyPitch()
    {
        IAudioBackend? backend = AudioBackend.current;
        if (backend == null) return;
        if (voice != NoVoice) backend.SetPitch(voice, pitchValue);
        foreach (OneShotVoice shot in oneShots) backend.SetPitch(shot.voice, pitchValue);
    }

    private float MainVolume() => muteValue ? 0f : volumeValue;

    private float OneShotVolume(float scale) => muteValue ? 0f : MathF.Min(1f, volumeValue * scale);

    private static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"{name} must be a finite number", name);
}
