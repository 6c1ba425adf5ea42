using System;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Support;

/// <summary>A headless game with an empty preference store, and small steps to play a level with.</summary>
internal sealed class LevelSession : IDisposable
{
    private readonly string dataFolder;

    public HeadlessHost Host { get; }

    public LevelSession()
    {
        dataFolder = Directory.CreateTempSubdirectory("tessaly-play-").FullName;
        Host = new HeadlessHost();
        Application.SetPersistentDataPath(dataFolder);
        GameScenes.RegisterAll();
    }

    public GameManager Manager => Object.FindObjectOfType<GameManager>()!;

    public Vector2 Anchor
    {
        get
        {
            var p = Manager.BulletPos.transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    public GameManager Load(int level)
    {
        GameManager.LevelLoaded = level;
        Host.LoadScene(GameScene.Name);
        // The game manager builds the level in its Start, in the first frame; the level's own objects
        // (the target's parts, which tests poke directly) start in the second.
        Host.Step(2);
        return Manager;
    }

    /// <summary>
    /// Loads the level and launches, so that its world runs, with the ball held still far from everything so
    /// only what a test places acts.
    /// </summary>
    public GameManager LoadLaunched(int level)
    {
        var manager = Load(level);
        Launch(manager);
        return manager;
    }

    /// <summary>Launches the loaded level and parks the ball.</summary>
    public void Launch(GameManager manager)
    {
        Drag(new Vector2(-0.6f, -0.6f));
        Park(manager);
    }

    public static void Park(GameManager manager)
    {
        manager.Bullet.isKinematic = true;
        manager.Bullet.velocity = Vector2.Zero;
        manager.Bullet.position = new Vector2(-3.2f, 5f);
    }

    /// <summary>Presses on the anchor at the next frame and drags to anchor + offset over a few frames.</summary>
    public void Drag(Vector2 offset, bool release = true, int frames = 10)
    {
        int start = Host.frame + 1;
        var from = Anchor;
        var to = from + offset;
        var script = new ScriptedInput().PressWorld(start, from);
        for (int i = 1; i <= frames; i++) script.MoveWorld(start + i, Vector2.Lerp(from, to, (float)i / frames));
        if (release) script.ReleaseWorld(start + frames + 1, to);
        Host.script = script;
        Host.Step(frames + 3);
    }

    /// <summary>Runs until the level scene has been built anew (a retry), or fails after the limit.</summary>
    public bool RunUntilReloaded(int maxFrames)
    {
        var current = Manager;
        return Host.RunUntil(() => current == null, maxFrames);
    }

    public bool RunUntilWon(int maxFrames)
    {
        var current = Manager;
        return Host.RunUntil(() => current != null && current.win, maxFrames);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Time.DefaultFixedDeltaTime;
        try { Directory.Delete(dataFolder, true); }
        catch (IOException) { }
    }
}
