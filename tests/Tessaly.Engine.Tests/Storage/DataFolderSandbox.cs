using System;
using System.IO;

namespace Tessaly.Engine.Tests.Storage;

/// <summary>A fresh runtime and data folder for one test, with the preference store read from it and the log captured.</summary>
internal sealed class DataFolderSandbox : IDisposable
{
    public DataFolderSandbox()
    {
        Folder = Directory.CreateTempSubdirectory("tessaly-prefs-").FullName;
        runtime = EngineRuntime.StartNew();
        Application.SetPersistentDataPath(Folder);
        Log = new LogCapture();
    }

    private readonly EngineRuntime runtime;

    public string Folder { get; }
    public LogCapture Log { get; }

    public string MainFile => Path.Combine(Folder, "prefs.json");
    public string BackupFile => MainFile + ".bak";

    /// <summary>Files whose names mark them as moved aside after damage.</summary>
    public string[] DamagedFiles() => Directory.GetFiles(Folder, "*.damaged-*");

    /// <summary>As if the game started again: forget memory, read the disk.</summary>
    public void Restart()
    {
        runtime.MakeCurrent();
        PlayerPrefs.Reset();
    }

    // An async test may end on another thread than it began on.
    public void Dispose()
    {
        Restart();
        Log.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
