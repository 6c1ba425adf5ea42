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
    /// <summary>
    /// A store holds a few kilobytes; a file far larger is not one of ours, and keeping it would make every save
    /// rewrite all of it. It is treated as damaged: moved aside, and the backup used.
    /// </summary>
    internal const long MostBytes = 1L << 20;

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
    public bool NeedsRewrite { get; private set; }

    /// <summary>A store that starts empty and never touches the disk.</summary>
    internal static PrefsStore InMemory() => new("", new PrefsTable(), null, writable: false);

    /// <summary>What the folder holds (the file, else its backup), never written back and never moved.</summary>
    internal static PrefsStore OpenReadOnly(string folder)
    {
        string mainPath = Path.Combine(folder, FileName);
        PrefsTable? table = FileReading.Of(mainPath).Table ?? FileReading.Of(mainPath + BackupSuffix).Table;
        return new PrefsStore(folder, table ?? new PrefsTable(), null, writable: false);
    }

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
    public void Save(IPrefsMerge? merge)
    {
        if (!writable)
        {
            return;
        }
        if (merge is not null)
        {
            MergeWhatOthersWrote(merge);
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

    /// <summary>Takes in the growing values of a file that another game wrote since this one last read or wrote it.</summary>
    private void MergeWhatOthersWrote(IPrefsMerge merge)
    {
        FileReading disk = FileReading.Of(mainPath);
        if (disk.Table is null || (lastGoodContent is not null && disk.Content.AsSpan().SequenceEqual(lastGoodContent)))
        {
            return;
        }
        foreach ((string key, PrefValue theirs) in disk.Table.Entries)
        {
            PrefValue? merged = theirs.Kind switch
            {
                PrefKind.Int when merge.MergeInt(key, MineOf(key, PrefKind.Int)?.Int, theirs.Int) is int value => PrefValue.Of(value),
                PrefKind.String when merge.MergeString(key, MineOf(key, PrefKind.String)?.String, theirs.String!) is string text => PrefValue.Of(text),
                _ => null,
            };
            if (merged is PrefValue keep)
            {
                Table.Set(key, keep);
            }
        }
    }

    private PrefValue? MineOf(string key, PrefKind kind) => Table.TryGet(key, kind, out PrefValue mine) ? mine : null;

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
    /// A file with some unreadable entries: a copy of it is kept aside, then the readable entries replace it on
    /// disk at once. The file itself stays until they are safely written, so neither a kill nor a full disk at
    /// any moment can lose them. The backup stays as it is.
    /// </summary>
    private static PrefsStore KeepReadable(string folder, string mainPath, FileReading main)
    {
        string? aside = CopyAside(mainPath, main.Content!);
        FileReading backup = FileReading.Of(mainPath + BackupSuffix);
        bool writable = aside is not null;
        var store = new PrefsStore(folder, main.Table!, backup.Table is not null ? backup.Content : null, writable);
        string? failure = writable ? store.TryWriteMain() : null;
        string saving = !writable ? "; the file stays as it is and changes stay in memory this session"
            : failure is not null ? $"; they could not be written back yet ({failure}), the file stays as it is until a save succeeds"
            : string.Empty;
        Debug.LogError($"Preferences file {mainPath} has entries that cannot be read ({string.Join("; ", main.Skipped)}; {Copied(aside)}): "
            + $"kept the {main.Table!.Count} readable entries{saving}.");
        store.NeedsRewrite = failure is not null;
        // The failure is told in the line above; a save that fails again stays quiet until one succeeds.
        store.lastSaveFailed = failure is not null;
        return store;
    }

    /// <summary>Replaces the file with the table, leaving the backup as it is; the reason when that failed.</summary>
    private string? TryWriteMain()
    {
        try
        {
            byte[] content = PrefsFileFormat.Write(Table);
            DurableFile.Replace(mainPath, content);
            lastGoodContent = content;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private static string Kept(string? asidePath) =>
        asidePath is null ? "could not be moved aside" : $"kept as {Path.GetFileName(asidePath)}";

    private static string Copied(string? asidePath) =>
        asidePath is null ? "could not be copied aside" : $"a copy kept as {Path.GetFileName(asidePath)}";

    /// <summary>Writes the content to a unique, dated name beside the file; null when that fails.</summary>
    private static string? CopyAside(string path, byte[] content)
    {
        string asidePath = AsideName(path);
        try
        {
            DurableFile.CreateNew(asidePath, content);
            return asidePath;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string AsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
        string asidePath = path + DamagedSuffix + stamp;
        for (int attempt = 2; File.Exists(asidePath); attempt++)
        {
            asidePath = path + DamagedSuffix + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }
        return asidePath;
    }

    /// <summary>Renames a damaged file to a unique, dated name beside it; null when the rename fails.</summary>
    private static string? MoveAside(string path)
    {
        string asidePath = AsideName(path);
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
