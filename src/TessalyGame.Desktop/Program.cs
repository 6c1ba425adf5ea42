using System;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;
using TessalyGame.Headless;

namespace TessalyGame.Desktop;

public static class Program
{
    public const string DataDirVariable = "TESSALY_DATA_DIR";
    public const int WindowShotPress = 1;
    public const int WindowShotDragFrames = 30;
    public const int EditorClickFrame = 3;

    public static int Main(string[] args)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (FormatException e) { return UsageError(e.Message); }
        if (options.help)
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }
        // The data folder must be known before anything reads the preference store.
        if (options.dataDir != null) Environment.SetEnvironmentVariable(DataDirVariable, Path.GetFullPath(options.dataDir));
        if (!options.headless) return RunWindow(options);
        if (options.dataDir != null) return RunHeadless(options);
        // A trial run must never change the player's own progress.
        var throwaway = Directory.CreateTempSubdirectory("tessaly-headless-");
        try
        {
            Environment.SetEnvironmentVariable(DataDirVariable, throwaway.FullName);
            return RunHeadless(options);
        }
        finally
        {
            throwaway.Delete(recursive: true);
        }
    }

    /// <summary>False, with a message, when the options open a level that the level file does not hold.</summary>
    private static bool LevelExists(string scene)
    {
        if (scene != Scenes.Level || LevelFile.Find(GameManager.LevelLoaded) != null) return true;
        Console.Error.WriteLine(GameManager.LevelLoaded < 1
            ? "TessalyGame: no level is chosen yet; open one with --level N"
            : $"TessalyGame: the level file has no level {GameManager.LevelLoaded}");
        return false;
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"TessalyGame: {message}; {CommandLine.Usage}");
        return 2;
    }

    private static int RunWindow(CommandLine options)
    {
        SoundManagerBuilder.PreloadInBackground();
        var host = new WindowHost { title = FirstScene.Logo, frameRateOverride = options.fps, windowSize = options.window, fullscreen = options.fullscreen ? true : options.window != null ? false : null };
        Scenes.RegisterAll();
        if (Scenes.UnknownScene(options) is string unknown) return UsageError(unknown);
        if (!Scenes.TryChoose(options, out string scene)) return 1;
        if (!LevelExists(scene)) return 2;
        // The level is built in the first frame; a slower drag than the headless one keeps the aim on screen.
        using var watch = options.shot != null ? new ShotWatch(GameManager.LevelLoaded) : null;
        if (options.shot is Vector2 shot)
        {
            host.script = ShotScript.Drag(WindowShotPress, shot, WindowShotDragFrames);
            // The window closes at the outcome unless --frames says how long it stays.
            host.stopWhen = () => watch!.AfterFrame() && options.frames == null;
        }
        if (options.click is Vector2 click) host.script = EditorClick(click);
        if (options.press != null)
        {
            host.script ??= new ScriptedInput();
            foreach (var (key, frame) in options.press) host.script.Tap(frame, key);
        }
        bool ran = host.Run(scene, options.frames ?? 0, options.screenshot);
        // The same line as headless: the same drag plays the same game in the window.
        if (watch?.outcome is { } outcome) Console.WriteLine(outcome.ToJson());
        return ran ? 0 : 1;
    }

    // After the editor's first frames, in which it opens the level it was given.
    private static ScriptedInput EditorClick(Vector2 world) =>
        new ScriptedInput().PressWorld(EditorClickFrame, world).ReleaseWorld(EditorClickFrame + 1, world);

    private static int RunHeadless(CommandLine options)
    {
        var host = new HeadlessHost();
        host.EnableScreenCapture(RaylibPng.Encode);
        Scenes.RegisterAll();
        if (Scenes.UnknownScene(options) is string unknown) return UsageError(unknown);
        if (!Scenes.TryChoose(options, out string scene)) return 1;
        if (!LevelExists(scene)) return 2;
        if (options.shot is Vector2 shot)
        {
            Console.WriteLine(new HeadlessShot(host).Play(GameManager.LevelLoaded, shot).ToJson());
            return 0;
        }
        if (options.click is Vector2 click) host.script = EditorClick(click);
        host.LoadScene(scene);
        host.Step(options.frames ?? 0);
        return 0;
    }
}
