using System.Collections.Generic;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// Plays the audio sources through raylib's device. Every clip becomes one sound; each voice is an alias
/// of it. Raylib sounds cannot loop, so a looping voice that ran out is started again in <see cref="Update"/>.
/// Raylib sums the voices itself, so the limiter sits on its summed output, just before the device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    // Raylib mixes in stereo floats and does not say at what rate; most devices run at 48 kHz, and at
    // 44.1 kHz the limiter's times are only a tenth longer.
    private const int DeviceChannels = 2;
    private const int AssumedDeviceRate = 48000;

    private static RaylibAudioBackend? installed;
    private static readonly AudioCallback<float> limitOutput = LimitOutput;
    // Touched only on the device's thread once attached.
    private static readonly PeakLimiter outputLimiter = new(AssumedDeviceRate, DeviceChannels);

    private readonly Dictionary<AudioClip, UploadedClip> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> voices = new();
    private readonly Stack<int> freeVoices = new();

    private RaylibAudioBackend() { }

    /// <summary>Opens the audio device and routes every audio source to it; false, and sound stays silent,
    /// when there is no device.</summary>
    public static bool TryInstall()
    {
        if (installed != null) return true;
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Debug.Log("No audio device could be opened; the game runs without sound.");
            return false;
        }
        installed = new RaylibAudioBackend();
        AttachAudioMixedProcessor(limitOutput);
        AudioBackend.Install(installed);
        return true;
    }

    /// <summary>Frees every sound and closes the device; call before the window closes.</summary>
    public static void Shutdown()
    {
        if (installed == null) return;
        if (ReferenceEquals(AudioBackend.current, installed)) AudioBackend.Uninstall();
        installed.UnloadAll();
        installed = null;
        DetachAudioMixedProcessor(limitOutput);
        CloseAudioDevice();
    }

    private static void LimitOutput(System.Span<float> interleaved) => outputLimiter.Process(interleaved);

    public void Upload(AudioClip clip) => clips[clip] = UploadedClip.Upload(clip);

    public int CreateVoice(AudioClip clip)
    {
        UploadedClip uploaded = clips[clip];
        var voice = new Voice { clip = uploaded, inUse = true, hasAlias = uploaded.IsValid };
        if (voice.hasAlias) voice.alias = uploaded.RentAlias();
        if (freeVoices.TryPop(out int id))
        {
            voices[id] = voice;
            return id;
        }
        voices.Add(voice);
        return voices.Count - 1;
    }

    public void ReleaseVoice(int voice)
    {
        Voice released = voices[voice];
        if (released.hasAlias) released.clip.ReturnAlias(released.alias);
        voices[voice] = default;
        freeVoices.Push(voice);
    }

    public void Play(int voice)
    {
        SetRunning(voice, true);
        if (voices[voice].hasAlias) PlaySound(voices[voice].alias);
    }

    public void Stop(int voice)
    {
        SetRunning(voice, false);
        if (voices[voice].hasAlias) StopSound(voices[voice].alias);
    }

    public void Pause(int voice)
    {
        SetRunning(voice, false);
        if (voices[voice].hasAlias) PauseSound(voices[voice].alias);
    }

    public void Resume(int voice)
    {
        SetRunning(voice, true);
        if (voices[voice].hasAlias) ResumeSound(voices[voice].alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices[voice].hasAlias) SetSoundVolume(voices[voice].alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices[voice].hasAlias) SetSoundPitch(voices[voice].alias, pitch);
    }

    public void SetLoop(int voice, bool loop)
    {
        Voice changed = voices[voice];
        changed.looping = loop;
        voices[voice] = changed;
    }

    public int PlayOneShot(AudioClip clip, float volume, float pitch)
    {
        int voice = CreateVoice(clip);
        SetVolume(voice, volume);
        SetPitch(voice, pitch);
        Play(voice);
        return voice;
    }

    // The restart can come up to a frame late; the clips that loop end in silence, so the seam stays quiet.
    public void Update()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            Voice voice = voices[i];
            if (voice.inUse && voice.hasAlias && voice.looping && voice.running && !IsSoundPlaying(voice.alias))
                PlaySound(voice.alias);
        }
    }

    private void SetRunning(int voice, bool running)
    {
        Voice changed = voices[voice];
        changed.running = running;
        voices[voice] = changed;
    }

    private void UnloadAll()
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].inUse) ReleaseVoice(i);
        foreach (UploadedClip clip in clips.Values) clip.Unload();
        clips.Clear();
        voices.Clear();
        freeVoices.Clear();
    }
}
