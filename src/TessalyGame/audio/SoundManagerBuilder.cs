using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Builds the persistent sound manager with its three sources and every slot filled.</summary>
public static class SoundManagerBuilder
{
    /// <summary>The music source's level under the effects, which the player's music volume scales.</summary>
    public const float MusicLevel = 0.6f;

    // Synthesis takes a noticeable moment and the clips never change: they are made once per build and kept
    // in the user's cache folder; a process reads the clips' table once and their samples when they are played.
    private static readonly Lazy<SoundBank> bank = new(() => SoundCache.OpenOrCreate(Application.temporaryCachePath));

    public static SoundBank Clips => bank.Value;

    /// <summary>Reads (or makes) every clip's samples on a worker thread, so the window's first frames need not wait.</summary>
    public static void PreloadInBackground() => Task.Run(() =>
    {
        foreach (var clip in Clips.Clips) _ = clip.Data.Length;
    });

    /// <summary>The live manager, or a new one if none lives yet.</summary>
    public static SoundManager EnsureCreated()
    {
        var live = SoundManager.Instance;
        if (live != null) return live;
        var root = new GameObject(nameof(SoundManager));
        var manager = root.AddComponent<SoundManager>();
        manager.background = new List<SoundManager.Sound> { Slot(SoundNames.MusicCalm), Slot(SoundNames.MusicDrive) };
        FillEffects(manager);
        manager.bgmSource = Source(root, "Music", MusicLevel);
        manager.sfxSource = Source(root, "Effects", 1f);
        manager.specialSfxSource = Source(root, "SpecialEffects", 1f);
        return manager;
    }

    private static void FillEffects(SoundManager manager)
    {
        manager.button = Slot(SoundNames.Button);
        manager.zone = Slot(SoundNames.Zone);
        manager.gameOver = Slot(SoundNames.GameOver);
        manager.tick = Slot(SoundNames.Tick);
        manager.ping = Slot(SoundNames.Ping);
        manager.explosion = Slot(SoundNames.Explosion);
        manager.Shotgun = Slot(SoundNames.Shotgun);
        manager.Minigun = Slot(SoundNames.Minigun);
        manager.ricochet = Slot(SoundNames.Ricochet);
        manager.headshot = Slot(SoundNames.Headshot);
        manager.timer = Slot(SoundNames.Timer);
        manager.slime = Slot(SoundNames.Slime);
        manager.buttonGame = Slot(SoundNames.ButtonGame);
    }

    private static SoundManager.Sound Slot(string clipName) => new() { clip = Clips.Get(clipName) };

    // Tracks do not loop, so that the manager's every-frame rule lets the two take turns.
    private static AudioSource Source(GameObject root, string name, float volume)
    {
        var source = new GameObject(name, root.transform).AddComponent<AudioSource>();
        source.loop = false;
        source.volume = volume;
        return source;
    }
}
