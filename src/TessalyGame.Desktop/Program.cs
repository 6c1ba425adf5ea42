using System;
using System.IO;
using System.Numerics;
using System.Runtime.InteropServices;
using Tessaly.Engine;
using Tessaly.Engine.Raylib;
using TessalyGame.Cli;
using TessalyGame.Headless;
using TessalyGame.Proving;

namespace TessalyGame.Desktop;

public static class Program
{
    public const string DataDirVariable = "TESSALY_DATA_DIR";
    public const int WindowShotPress = 1;
    public const int WindowShotDragFrames = 30;
    public const int EditorClickFrame = 3;

    // Held for the whole run: one game per data folder.
    private static DataFolderLock? folderLock;

    public static int Main(string[] args)
    {
        var parsed = CommandLine.Check(args);
        if (UsageErrors.Any(parsed)) return UsageErrors.Report(parsed, CommandLine.ProgramName, Console.Error);
        // The root command has no action of its own: one here is --help's.
        if (parsed.Action is not null) return parsed.Invoke();
        var options = CommandLine.From(parsed);
        // The data folder must be known before anything reads the preference store.
        if (options.dataDir != null) Environment.SetEnvironmentVariable(DataDirVariable, Path.GetFullPath(options.dataDir));
        if (options.import != null) return Import(options.import);
        if (options.writeIcon != null) return WriteIcon(options.writeIcon);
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
            ? $"{CommandLine.ProgramName}: no level is chosen yet; open one with --level N"
            : $"{CommandLine.ProgramName}: the level file has no level {GameManager.LevelLoaded}");
        return false;
    }

    // The player's own data folder is the point of an import, so it is never a throwaway one.
    private static int Import(string file)
    {
        // The data folder is found through a running game's runtime; a game open on it could write its own
        // levels at the same moment, so the import takes the folder as a game would.
        EngineRuntime.StartNew();
        using var folder = DataFolderLock.TryTake(Application.persistentDataPath);
        if (folder == null)
        {
            Console.Error.WriteLine($"{CommandLine.ProgramName}: another game is using the data folder {Application.persistentDataPath}; close it, then import");
            return CommandLine.Failed;
        }
        try
        {
            int number = OwnLevels.ImportFile(file);
            Console.WriteLine($"TessalyGame: imported {file} as level {number} of \"{OwnLevels.PackName}\" in {OwnLevels.FilePath}");
            return 0;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"TessalyGame: {file} was not imported: {error.Message}");
            return 2;
        }
    }

    private static int WriteIcon(string file)
    {
        var icon = AppIcon.Draw();
        try
        {
            File.WriteAllBytes(file, RaylibPng.Encode(icon));
            return CommandLine.Ok;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{CommandLine.ProgramName}: the icon could not be written to {file}: {error.Message}");
            return CommandLine.Failed;
        }
    }

    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"{CommandLine.ProgramName}: {message}; see {CommandLine.ProgramName} --help");
        return CommandLine.BadArguments;
    }

    /// <summary>The scene to open, or the exit code of a fault found before anything runs.</summary>
    private static (string? scene, int code) Prepare(CommandLine options, bool window)
    {
        Scenes.RegisterAll();
        // A game whose progress cannot be kept is not started: a win would be lost without a word.
        if (Application.DataFolderProblem() is string problem)
        {
            Console.Error.WriteLine($"{CommandLine.ProgramName}: {problem}; choose another with --data-dir DIR or {DataDirVariable}");
            return (null, CommandLine.BadArguments);
        }
        // Taken before anything reads the preferences, so that a second game never writes them at all.
        folderLock = DataFolderLock.TryTake(Application.persistentDataPath);
        if (folderLock == null && !window)
        {
            Console.Error.WriteLine($"{CommandLine.ProgramName}: another game is using the data folder {Application.persistentDataPath}; close it first, or give another --data-dir");
            return (null, CommandLine.Failed);
        }
        if (folderLock == null) EngineRuntime.current.KeepPreferencesReadOnly();
        if (Scenes.UnknownScene(options) is string unknown) return (null, UsageError(unknown));
        if (!Scenes.TryChoose(options, out string scene)) return (null, CommandLine.Failed);
        if (options.replay != null && !PrepareReplay(options.replay)) return (null, CommandLine.BadArguments);
        if (!LevelExists(scene)) return (null, CommandLine.BadArguments);
        LevelEditor.Prover = new EditorProver();
        return (folderLock == null ? FolderInUse.Before(scene) : scene, CommandLine.Ok);
    }

    /// <summary>Makes the level scene play the replay; false, with its message, for one that cannot play here.</summary>
    private static bool PrepareReplay(string codeOrFile)
    {
        var reading = ReplayReader.FromCodeOrFile(codeOrFile);
        if (reading.record == null)
        {
            Console.Error.WriteLine($"{CommandLine.ProgramName}: the replay cannot be played: {reading.problem}");
            return false;
        }
        ReplayPlayback.Prepare(reading.record);
        return true;
    }

    private static int RunWindow(CommandLine options)
    {
        var host = new WindowHost
        {
            title = FirstScene.Logo, placeStore = Progress.Window, frameRateOverride = options.fps, windowSize = options.window, verbose = options.verbose,
            fullscreen = options.fullscreen ? true : options.window != null ? false : null,
            icon = AppIcon.DrawInBackground(),
            unavailable = reason => Console.Error.WriteLine(
                $"{CommandLine.ProgramName}: {reason}; play without a window with --headless --level N --shot DX,DY"),
        };
        var (scene, code) = Prepare(options, window: true);
        if (scene == null) return code;
        SoundManagerBuilder.PreloadInBackground();
        // The level is built in the first frame; a slower drag than the headless one keeps the aim on screen.
        bool replaying = ReplayPlayback.Peek() != null;
        using var watch = options.shot != null || replaying ? new ShotWatch(GameManager.LevelLoaded) : null;
        if (options.shot is Vector2 shot)
        {
            host.script = ShotScript.Drag(WindowShotPress, shot, WindowShotDragFrames);
            // The window closes at the outcome unless --frames says how long it stays.
            host.stopWhen = () => watch!.AfterFrame() && options.frames == null;
        }
        // A replay is watched for as long as the player likes; its line is printed when the window closes.
        if (replaying) host.stopWhen = () => watch!.AfterFrame() && false;
        if (options.click is Vector2 click) host.script = EditorClick(click);
        if (options.press != null)
        {
            host.script ??= new ScriptedInput();
            foreach (var (key, frame) in options.press) host.script.Tap(frame, key);
        }
        // Asked to stop by the system (a logout, kill, Ctrl+C), the window closes as if its close button was pressed,
        // so its place and the progress are saved the same way.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal(host));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal(host));
        bool ran = host.Run(scene, options.frames ?? 0, options.screenshot);
        // The same line as headless: the same drag (or replay) plays the same game in the window.
        if (watch?.outcome is { } outcome) Console.WriteLine(outcome.ToJson());
        return ran ? CommandLine.Ok : CommandLine.Failed;
    }

    private static Action<PosixSignalContext> CloseOnSignal(WindowHost host) => context =>
    {
        context.Cancel = true;
        host.RequestClose();
    };

    // After the editor's first frames, in which it opens the level it was given.
    private static ScriptedInput EditorClick(Vector2 world) =>
        new ScriptedInput().PressWorld(EditorClickFrame, world).ReleaseWorld(EditorClickFrame + 1, world);

    private static int RunHeadless(CommandLine options)
    {
        var host = new HeadlessHost();
        host.EnableScreenCapture(RaylibPng.Encode);
        var (scene, code) = Prepare(options, window: false);
        if (scene == null) return code;
        if (options.shot is Vector2 shot)
        {
            Console.WriteLine(new HeadlessShot(host).Play(GameManager.LevelLoaded, shot).ToJson());
            return CommandLine.Ok;
        }
        if (ReplayPlayback.Peek() is { } replay)
        {
            Console.WriteLine(new HeadlessShot(host).Replay(replay.record).ToJson());
            return CommandLine.Ok;
        }
        if (options.click is Vector2 click) host.script = EditorClick(click);
        host.LoadScene(scene);
        host.Step(options.frames ?? 0);
        return CommandLine.Ok;
    }
}
