using System;
using System.IO;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;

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
        // The data folder must be known before anything reads the preference store.
        if (options.dataDir != null) Environment.SetEnvironmentVariable(DataDirVariable, Path.GetFullPath(options.dataDir));
        return options.headless ? RunHeadless(options) : RunWindow(options);
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"TessalyGame: {message}; {CommandLine.Usage}");
        return 2;
    }

    private static int RunWindow(CommandLine options)
    {
        SoundManagerBuilder.PreloadInBackground();
        var host = new WindowHost { title = "TessalyGame", frameRateOverride = options.fps, windowSize = options.window, fullscreen = options.fullscreen ? true : options.window != null ? false : null };
        Scenes.RegisterAll();
        if (Scenes.UnknownScene(options) is string unknown) return UsageError(unknown);
        if (!Scenes.TryChoose(options, out string scene)) return 1;
        // The level is built in the first frame; a slower drag than the headless one keeps the aim on screen.
        if (options.shot is Vector2 shot) host.script = ShotScript.Drag(WindowShotPress, shot, WindowShotDragFrames);
        if (options.click is Vector2 click) host.script = EditorClick(click);
        return host.Run(scene, options.frames ?? 0, options.screenshot) ? 0 : 1;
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
