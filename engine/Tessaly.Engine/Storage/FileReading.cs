using System;
using System.IO;

namespace Tessaly.Engine;

/// <summary>The outcome of reading one preference file: a table, missing, or a problem described in words.</summary>
internal readonly struct FileReading
{
    private FileReading(PrefsTable? table, byte[]? content, bool missing, string? problem)
    {
        Table = table;
        Content = content;
        Missing = missing;
        Problem = problem;
    }

    public PrefsTable? Table { get; }
    public byte[]? Content { get; }
    public bool Missing { get; }
    public string? Problem { get; }

    internal static FileReading Of(string path)
    {
        byte[] content;
        try
        {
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
            return new FileReading(PrefsFileFormat.Read(content), content, missing: false, problem: null);
        }
        catch (InvalidDataException error)
        {
            return new FileReading(null, null, missing: false, problem: error.Message);
        }
    }
}
