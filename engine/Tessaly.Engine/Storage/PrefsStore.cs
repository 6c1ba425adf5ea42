using System;
using System.Globalization;
using System.IO;

namespace Tessaly.Engine;

/// <summary>
/// The preference file on disk, with the previous good version kept beside it as a backup.
/// A file that cannot be read is moved aside, never overwritten.
/// </summary>
internal sealed class PrefsStore
{
    internal const string FileName = "prefs.json";
    internal const string BackupSuffix = DurableFile.BackupSuffix;
    internal const string DamagedSuffix = ".damaged-";

    private readonly string mainPath;
    private readonly string backupPath;
    private readonly bool writable;
    private byte[]? lastGoodContent;
    private bool lastSaveFailed;

    private PrefsStore(string folder, PrefsTable table, byte[]? lastGoodContent, bool writable)
    {
        mainPath = Path.Combine(folder, FileName);
        backupPath = mainPath + BackupSuffix;
        Table = table;
        this.lastGoodContent = lastGoodContent;
        this.writable = writable;
    }

    public PrefsTable Table { get; }

    /// <summary>True when the file had to be replaced by the backup, so the disk should be brought up to date.</summary>
    public bool NeedsRewrite { get; private init; }

    /// <summary>A store that starts empty and never touches the disk.</summary>
    internal static PrefsStore InMemory() => new("", new PrefsTable(), null, writable: false);

    internal static PrefsStore Open(string folder)
    {
        string mainPath = Path.Combine(folder, FileName);
        FileReading main = FileReading.Of(mainPath);
        if (main.Table is not null && main.Skipped.Count == 0)
        {
            return new PrefsStore(folder, main.Table, main.Content, writable: true);
        }
        if (main.Table is not null)
        {
            return KeepReadable(folder, mainPath, main);
        }
        return Recover(folder, mainPath, main.Problem);
    }

    /// <summary>Writes the table; failures are logged once per run of failures and never thrown.</summary>
    public void Save()
    {
        if (!writable)
        {
            return;
        }
        try
        {
            byte[] content = PrefsFileFormat.Write(Table);
            if (lastGoodContent is not null)
            {
                DurableFile.Replace(backupPath, lastGoodContent);
            }
            DurableFile.Replace(mainPath, content);
            lastGoodContent = content;
            lastSaveFailed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!lastSaveFailed)
            {
                Debug.LogError($"Preferences not saved to {mainPath}: {error.Message}; they stay in memory and are saved at the next change.");
            }
            lastSaveFailed = true;
        }
    }

    /// <summary>
    /// Starts from the backup when the file is damaged (<paramref name="problem"/>) or missing (null): a start
    /// killed between moving a damaged file aside and writing the backup back leaves only the backup.
    /// </summary>
    private static PrefsStore Recover(string folder, string mainPath, string? problem)
    {
        string? mainAside = problem is null ? null : MoveAside(mainPath);
        string backupPath = mainPath + BackupSuffix;
        FileReading backup = FileReading.Of(backupPath);
        if (problem is null && backup.Missing)
        {
            return new PrefsStore(folder, new PrefsTable(), null, writable: true);
        }
        string? backupAside = backup.Problem is null ? null : MoveAside(backupPath);

        string fallback = backup.Table is not null ? "restored the backup"
            : backup.Missing ? "no backup, starting empty"
            : $"the backup is damaged too ({backup.Problem}, {Kept(backupAside)}), starting empty";
        bool writable = (problem is null || mainAside is not null) && (backup.Problem is null || backupAside is not null);
        string saving = writable ? string.Empty : "; changes stay in memory this session";
        string state = problem is null ? "is missing" : $"is damaged ({problem}, {Kept(mainAside)})";
        Debug.LogError($"Preferences file {mainPath} {state}: {fallback}{saving}.");

        return new PrefsStore(folder, backup.Table ?? new PrefsTable(), backup.Content, writable)
        {
            NeedsRewrite = backup.Table is not null && writable,
        };
    }

    /// <summary>
    /// A file with some unreadable entries: the others are kept and written back, and the file itself is moved
    /// aside first, so nothing that was in it is lost. The backup stays as it is.
    /// </summary>
    private static PrefsStore KeepReadable(string folder, string mainPath, FileReading main)
    {
        string? aside = MoveAside(mainPath);
        FileReading backup = FileReading.Of(mainPath + BackupSuffix);
        bool writable = aside is not null;
        string saving = writable ? string.Empty : "; changes stay in memory this session";
        Debug.LogError($"Preferences file {mainPath} has entries that cannot be read ({string.Join("; ", main.Skipped)}; {Kept(aside)}): "
            + $"kept the {main.Table!.Count} readable entries{saving}.");
        return new PrefsStore(folder, main.Table, backup.Table is not null ? backup.Content : null, writable)
        {
            NeedsRewrite = writable,
        };
    }

    private static string Kept(string? asidePath) =>
        asidePath is null ? "could not be moved aside" : $"kept as {Path.GetFileName(asidePath)}";

    /// <summary>Renames a damaged file to a unique, dated name beside it; null when the rename fails.</summary>
    private static string? MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        string asidePath = path + DamagedSuffix + stamp;
        for (int attempt = 2; File.Exists(asidePath); attempt++)
        {
            asidePath = path + DamagedSuffix + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }
        try
        {
            File.Move(path, asidePath);
            return asidePath;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
