using System;
using System.Collections.Generic;
using System.IO;
using Tessaly.Engine;

namespace TessalyGame.Tests.Audio;

/// <summary>A fresh engine with an empty preference store, and a sound manager made of short silent clips.</summary>
internal static class SoundTestKit
{
    public const string MenuScene = "FirstScene";
    public const string LevelScene = "GameScene";
    private const int ClipRate = 1000;

    public static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        StartWithEmptyPrefs();
        return host;
    }

    public static void StartWithEmptyPrefs()
    {
        Application.SetPersistentDataPath(Path.Combine(Path.GetTempPath(), "tessaly-tests", Guid.NewGuid().ToString("N")));
        PlayerPrefs.DeleteAll();
    }

    public static AudioClip Clip(string name, float seconds) =>
        AudioClip.Create(name, new float[Math.Max(1, (int)(seconds * ClipRate))], ClipRate);

    /// <summary>Registers a menu and a level scene; the menu makes a manager whose tracks last <paramref name="trackSeconds"/>.</summary>
    public static void RegisterScenes(float trackSeconds = 60f)
    {
        SceneManager.Register(MenuScene, () => CreateManager(trackSeconds));
        SceneManager.Register(LevelScene, () => { });
    }

    public static SoundManager CreateManager(float trackSeconds)
    {
        var root = new GameObject("SoundManager");
        var manager = root.AddComponent<SoundManager>();
        manager.background = new List<SoundManager.Sound>
        {
            new() { clip = Clip("calm", trackSeconds) },
            new() { clip = Clip("drive", trackSeconds) },
        };
        manager.ping = new SoundManager.Sound { clip = Clip("ping", 0.3f) };
        manager.timer = new SoundManager.Sound { clip = Clip("timer", 3f) };
        manager.headshot = new SoundManager.Sound { clip = Clip("headshot", 0.5f) };
        manager.bgmSource = new GameObject("Music", root.transform).AddComponent<AudioSource>();
        manager.sfxSource = new GameObject("Effects", root.transform).AddComponent<AudioSource>();
        manager.specialSfxSource = new GameObject("SpecialEffects", root.transform).AddComponent<AudioSource>();
        return manager;
    }

    /// <summary>Loads the menu with its manager and runs its first frame.</summary>
    /// <summary>The menu in a new host, or in <paramref name="host"/> (made first, to subscribe to its events).</summary>
    public static (HeadlessHost host, SoundManager manager) StartInMenu(float trackSeconds = 60f, HeadlessHost? host = null)
    {
        host ??= NewHost();
        RegisterScenes(trackSeconds);
        host.LoadScene(MenuScene);
        host.Step();
        return (host, SoundManager.Instance!);
    }
}
