/*
 * Sends music and effects to their audio sources and keeps those sources in step with the settings
 * held in Progress. Awake claims the shared instance, Start applies the stored switches and
 * volumes and may start a track, and Update polls the music source and hands over between tracks.
 * Effects go out through PlaySound, PlaySoundFrom or PlaySfxSound without touching musicState.
 * SetMusicOn and SetSoundOn each store first, then mute, then raise their static event, so a
 * handler sees a setting already in force.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The game's one audio component: two music tracks that take turns, the effect slots every other part
/// plays, the stored music and sound settings, and the slow-motion pitch. One instance outlives every scene.
/// </summary>
public sealed partial class SoundManager : MonoBehaviour
{
    [Serializable]
    public sealed class Sound
    {
        public AudioClip? clip;
        public int simultaneousPlayCount;
    }

    public enum PlayingState
    {
        Playing = 0,
        Paused = 1,
        Stopped = 2,
    }

    public delegate void MusicStatusChangedHandler(bool isOn);
    public delegate void SoundStatusChangedHandler(bool isOn);

    public const int MUSIC_ON = Progress.SwitchOn;
    public const int MUSIC_OFF = Progress.SwitchOff;
    public const int SOUND_ON = Progress.SwitchOn;
    public const int SOUND_OFF = Progress.SwitchOff;
    public static readonly string MUSIC_PREF_KEY = Progress.MusicKey;
    public static readonly string SOUND_PREF_KEY = Progress.SoundKey;

    private const float SlowPitch = 0.5f;
    private const float NormalPitch = 1f;

    private static readonly RuntimeLocal<SoundManager?> instance = new();
    private static readonly RuntimeLocal<MusicStatusChangedHandler?> musicStatusChanged = new();
    private static readonly RuntimeLocal<SoundStatusChangedHandler?> soundStatusChanged = new();

    public static SoundManager? Instance => instance.Value;

    public int maxSimultaneousSounds = 7;
    /// <summary>
    /// Needs at least two entries: Start and Update read indexes 0 and 1, and a shorter list
    /// throws.
    /// </summary>
    public List<Sound> background = new();
    public Sound button = new();
    public Sound zone = new();
    public Sound gameOver = new();
    public Sound tick = new();
    public Sound ping = new();
    public Sound explosion = new();
    public Sound Shotgun = new();
    public Sound Minigun = new();
    public Sound ricochet = new();
    public Sound headshot = new();
    public Sound timer = new();
    public Sound slime = new();
    public Sound buttonGame = new();

    /// <summary>
    /// Static, so a listener can subscribe before any manager lives. The stored delegate is null
    /// while nobody listens, hence the null check before each Invoke.
    /// </summary>
    public static event MusicStatusChangedHandler? MusicStatusChanged
    {
        add => musicStatusChanged.Value += value;
        remove => musicStatusChanged.Value -= value;
    }

    public static event SoundStatusChangedHandler? SoundStatusChanged
    {
        add => soundStatusChanged.Value += value;
        remove => soundStatusChanged.Value -= value;
    }

    /// <summary>
    /// The music and effects sources are used without a null check, while the special one may be
    /// missing. SoundManagerBuilder assigns all three only after AddComponent, so code in Awake
    /// must not rely on them.
    /// </summary>
    public AudioSource bgmSource = null!;
    public AudioSource sfxSource = null!;
    public AudioSource? specialSfxSource;

    /// <summary>
    /// Follows the calls made here, not the source: when a track runs out by itself this stays
    /// Playing until Update starts the next one.
    /// </summary>
    private PlayingState musicState = PlayingState.Stopped;
    /// <summary>
    /// Index of the track that Start or Update began last, 0 or 1; Update plays the other one.
    /// </summary>
    private int music;

    public PlayingState MusicState => musicState;

    /// <summary>
    /// Start and Update use Instance without a null check, so the claim has to come before them.
    /// </summary>
    protected override void Awake() => SurvivingInstance.Claim(instance, this);

    protected override void Start()
    {
        var singleton = Instance!;
        // A track already playing is left alone. With music switched off nothing is drawn and the
        // index stays 0, so the first silent Update starts background[1], muted.
        if (!IsMusicOff() && singleton.musicState != PlayingState.Playing)
        {
            int drawn = Tessaly.Engine.Random.Range(0, 2);
            music = drawn == 1 ? 1 : 0;
            singleton.PlayMusic(background[drawn]);
        }
        // Handing each stored setting back to its setter is what brings the sources' mute flags
        // into line with it at startup.
        SetMusicOn(!IsMusicOff());
        SetSoundOn(!IsSoundOff());
        // Unless a volume was set earlier, this records the music source's built level before
        // scaling it: a level of 0.6 at a player volume of 0.5 plays at 0.3.
        ApplyVolumes();
    }

    // Whenever the music falls silent, for whatever reason, the other track takes over.
    protected override void Update()
    {
        var singleton = Instance!;
        if (singleton.bgmSource.isPlaying) return;
        if (music != 0)
        {
            singleton.PlayMusic(background[0]);
            music = 0;
        }
        else
        {
            singleton.PlayMusic(background[1]);
            music = 1;
        }
    }

    public void PlaySound(Sound sound, bool isSpecialSound = false, bool autoScaleVolume = false, float maxVolumeScale = 1f) =>
        StartCoroutine(CRPlaySound(sound, isSpecialSound, autoScaleVolume, maxVolumeScale));

    private IEnumerator CRPlaySound(Sound sound, bool isSpecialSound, bool autoScaleVolume, float maxVolumeScale)
    {
        if (sound.simultaneousPlayCount >= maxSimultaneousSounds) yield break;
        sound.simultaneousPlayCount++;
        float volume = maxVolumeScale;
        if (autoScaleVolume && sound.simultaneousPlayCount > 0) volume = maxVolumeScale / sound.simultaneousPlayCount;
        // A special sound falls back to the ordinary effects source when there is no special one,
        // so it is still played.
        var source = isSpecialSound && specialSfxSource != null ? specialSfxSource : sfxSource;
        source.PlayOneShot(sound.clip, volume);
        sound.simultaneousPlayCount--;
    }

    /// <summary>
    /// An ordinary effect that <paramref name="emitter"/> makes: the same sound from the same body again within a
    /// few tens of milliseconds (the points of one contact, the two calls of one blast) is heard once.
    /// </summary>
    public void PlaySoundFrom(Sound sound, GameObject emitter)
    {
        if (sound.simultaneousPlayCount >= maxSimultaneousSounds) return;
        sfxSource.PlayOneShotFrom(emitter, sound.clip);
    }

    /// <summary>Replaces whatever an earlier call left playing on the effects source.</summary>
    public void PlaySfxSound(Sound sound)
    {
        sfxSource.clip = sound.clip;
        sfxSource.Play();
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the track index does not change here;
    /// Start and Update set it themselves.
    /// </summary>
    public void PlayMusic(Sound music)
    {
        bgmSource.clip = music.clip;
        bgmSource.Play();
        musicState = PlayingState.Playing;
    }

    public void PauseMusic()
    {
        if (musicState != PlayingState.Playing) return;
        bgmSource.Pause();
        musicState = PlayingState.Paused;
    }

    public void ResumeMusic()
    {
        // Only a paused track resumes; after StopMusic this does nothing.
        if (musicState != PlayingState.Paused) return;
        bgmSource.Play();
        musicState = PlayingState.Playing;
    }

    public void StopMusic()
    {
        bgmSource.Stop();
        musicState = PlayingState.Stopped;
    }

    public bool IsMusicOff() => !Progress.MusicOn;

    public bool IsSoundOff() => !Progress.SoundOn;

    /// <summary>Stores and applies the setting; the music keeps running, muted or not.</summary>
    public void SetMusicOn(bool isOn)
    {
        bool changed = Progress.SetMusicOn(isOn);
        bgmSource.mute = !isOn;
        // Setting the value it already has reapplies the mute but tells no listener.
        if (changed) musicStatusChanged.Value?.Invoke(isOn);
    }

    public void SetSoundOn(bool isOn)
    {
        bool changed = Progress.SetSoundOn(isOn);
        sfxSource.mute = !isOn;
        if (specialSfxSource != null) specialSfxSource.mute = !isOn;
        if (changed) soundStatusChanged.Value?.Invoke(isOn);
    }

    /// <summary>
    /// The setter raises its event before the pause or resume, so a handler that reads MusicState
    /// still sees the old state. Switching on while the state is Stopped only lifts the mute.
    /// </summary>
    public void ToggleMusic()
    {
        if (IsMusicOff())
        {
            SetMusicOn(true);
            if (musicState == PlayingState.Paused) ResumeMusic();
        }
        else
        {
            SetMusicOn(false);
            if (musicState == PlayingState.Playing) PauseMusic();
        }
    }

    public void ToggleSound() => SetSoundOn(IsSoundOff());

    /// <summary>Lowers the music and the special effects while the target dies; the menu keeps its pitch.</summary>
    public void Slow()
    {
        if (SceneManager.GetActiveScene().name == GameScenes.FirstScene) return;
        // Pitches are set, not multiplied, so a second call leaves 0.5 rather than 0.25. The
        // ordinary effects source is not slowed.
        if (specialSfxSource != null) specialSfxSource.pitch = SlowPitch;
        bgmSource.pitch = SlowPitch;
    }

    /// <summary>
    /// Has no scene check, unlike Slow, so it also works in the first scene. The sources keep a
    /// lowered pitch until this is called.
    /// </summary>
    public void Normal()
    {
        bgmSource.pitch = NormalPitch;
        sfxSource.pitch = NormalPitch;
        if (specialSfxSource != null) specialSfxSource.pitch = NormalPitch;
    }
}
