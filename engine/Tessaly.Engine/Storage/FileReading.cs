using System;
using System.Collections.Generic;
using System.IO;

namespace Tessaly.Engine;

/// <summary>
/// The outcome of reading one preference file: a table (with any entries that had to be left out), missing,
/// or a problem described in words.
/// </summary>
internal readonly struct FileReading
{
    private static readonly IReadOnlyList<string> NothingSkipped = Array.Empty<string>();

    private FileReading(PrefsTable? table, byte[]? content, bool missing, string? problem, IReadOnlyList<string>? skipped = null)
    {
        Table = table;
        Content = content;
        Missing = missing;
        Problem = problem;
        Skipped = skipped ?? NothingSkipped;
    }

    public PrefsTable? Table { get; }
    public byte[]? Content { get; }
    public bool Missing { get; }
    public string? Problem { get; }

    /// <summary>The entries of a readable file that could not be read, in words; empty for a sound file.</summary>
    public IReadOnlyList<string> Skipped { get; }

    internal static FileReading Of(string path)
    {
        byte[] content;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return new FileReading(null, null, missing: true, problem: null);
            }
            // A pipe or a device reports no length; opening one could block the start for ever.
            if (file.Length == 0)
            {
                return new FileReading(null, null, missing: false, problem: "empty, or not a regular file");
            }
            content = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileReading(null, null, missing: true, problem: null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new FileReading(null, null, missing: false, problem: "unreadable: " + error.Message);
        }
        try
        {
            var skipped = new List<string>();
            return new FileReading(PrefsFileFormat.Read(content, skipped), content, missing: false, problem: null, skipped);
        }
        catch (InvalidDataException error)
        {
            return new FileReading(null, null, missing: false, problem: error.Message);
        }
    }
}
