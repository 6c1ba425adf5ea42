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
        GuardedRead read = GuardedFile.ReadAll(path, PrefsStore.MostBytes);
        if (read.IsMissing)
        {
            return new FileReading(null, null, missing: true, problem: null);
        }
        if (read.Content is not byte[] content)
        {
            return new FileReading(null, null, missing: false, problem: read.Problem);
        }
        try
        {
            var skipped = new List<string>();
            return new FileReading(PrefsFileFormat.Read(content, skipped), content, missing: false, problem: null, skipped);
        }
        // Whatever a damaged file makes the reader throw, it is a damaged file, never a failed start.
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return new FileReading(null, null, missing: false, problem: error.Message);
        }
    }
}
