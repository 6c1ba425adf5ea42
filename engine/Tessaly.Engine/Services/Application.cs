using System;
using System.IO;

namespace Tessaly.Engine;

/// <summary>Facts about the running program and the services of its desktop.</summary>
public static class Application
{
    private static ApplicationState State => EngineRuntime.current.application;

    /// <summary>The folder for progress and screenshots, created on first use.</summary>
    public static string persistentDataPath
    {
        get
        {
            var state = State;
            state.dataFolder ??= LocateDataFolder();
            if (!state.dataFolderCreated)
            {
                state.dataFolderCreated = TryCreateFolder(state.dataFolder);
            }
            return state.dataFolder;
        }
    }

    /// <summary>
    /// Why the data folder cannot keep progress (it cannot be made, or no file can be written in it), or null
    /// when it can: a host asks before it starts, so that a game is never played with nothing saved.
    /// </summary>
    public static string? DataFolderProblem()
    {
        var state = State;
        string folder = state.dataFolder ??= LocateDataFolder();
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            state.dataFolderCreated = true;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {folder} cannot be used: {error.Message.TrimEnd('.')}";
        }
    }

    private static string LocateDataFolder() => DataFolderLocator.Locate(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), platform);

    public static RuntimePlatform platform { get; } = DesktopPlatform();

    /// <summary>The folder for files the program can make again (not created here): the user's cache folder.</summary>
    public static string temporaryCachePath { get; } = DataFolderLocator.LocateCache(
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), platform);

    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public static int targetFrameRate
    {
        get => State.targetFrameRate;
        set => State.targetFrameRate = value;
    }

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop when it sees it.</summary>
    internal static bool QuitRequested
    {
        get => State.quitRequested;
        set => State.quitRequested = value;
    }

    /// <summary>Lets the host put the data folder elsewhere (the --data-dir option).</summary>
    public static void SetPersistentDataPath(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var state = State;
        state.dataFolder = Path.GetFullPath(folder);
        state.dataFolderCreated = false;
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Asked when the player closes the window: false keeps the game running, so that it can ask first (about
    /// unsaved work, say) and call <see cref="Quit"/> itself. A request from the system is never asked.
    /// </summary>
    public static Func<bool>? wantsToQuit
    {
        get => State.wantsToQuit;
        set => State.wantsToQuit = value;
    }

    /// <summary>The window's close button: quits unless <see cref="wantsToQuit"/> says no; true when quitting.</summary>
    public static bool RequestClose()
    {
        if (State.wantsToQuit is Func<bool> asked && !asked()) return false;
        Quit();
        return true;
    }

    /// <summary>Shows the data folder (<see cref="persistentDataPath"/>) in the file manager; false when that failed.</summary>
    public static bool OpenDataFolder() => DataFolderOpener.Open();

    /// <summary>Opens an http or https address in the system browser; any other text is refused and logged.</summary>
    public static void OpenURL(string url) => UrlOpener.Open(url);

    private static bool TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not create the data folder {folder}: {error.Message}");
            return false;
        }
    }

    private static RuntimePlatform DesktopPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return RuntimePlatform.WindowsPlayer;
        }
        return OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;
    }
}
