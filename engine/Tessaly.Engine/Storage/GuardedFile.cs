using System;
using System.IO;
using System.Text;

namespace Tessaly.Engine;

/// <summary>
/// The one way a file the program needs at start is read: a regular file only (a pipe or a device could block
/// the start for ever or never end), no link followed, never more than the caller's limit. Every refusal and
/// every read error is an outcome in words, never an exception.
/// </summary>
public static class GuardedFile
{
    /// <summary>An open stream on the file, or null with the reason (null too when the file is missing).</summary>
    public static FileStream? OpenRead(string path, long limit, out string? problem)
    {
        problem = null;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            problem = Refusal(file, limit);
            if (problem != null) return null;
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            // Grown (or replaced) since it was looked at: the limit holds for what is read, not for what was seen.
            if (stream.Length <= limit) return stream;
            stream.Dispose();
            problem = TooLarge(limit);
            return null;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            problem = null;
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = "unreadable: " + error.Message;
            return null;
        }
    }

    /// <summary>The whole file, read under the rules above.</summary>
    public static GuardedRead ReadAll(string path, long limit)
    {
        using var stream = OpenRead(path, limit, out string? problem);
        if (stream == null) return problem == null ? GuardedRead.Missing : GuardedRead.Refused(problem);
        try
        {
            var content = new byte[stream.Length];
            stream.ReadExactly(content);
            // Anything still there was written after the length was taken: the file is being changed under us.
            if (stream.ReadByte() >= 0) return GuardedRead.Refused("it changed while it was read");
            return GuardedRead.Read(content);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return GuardedRead.Refused("unreadable: " + error.Message);
        }
    }

    public static string Describe(long limit) => limit >= 1 << 20 ? $"{limit >> 20} MiB" : $"{limit >> 10} KiB";

    private static string? Refusal(FileInfo file, long limit)
    {
        if (file.LinkTarget != null) return "a link, not a regular file";
        // A pipe, a device or a socket reports no length; so does an empty file, which holds nothing either.
        if (file.Length == 0) return "empty, or not a regular file";
        return file.Length > limit ? TooLarge(limit) : null;
    }

    private static string TooLarge(long limit) => $"larger than the {Describe(limit)} such a file may have";
}

/// <summary>What <see cref="GuardedFile.ReadAll"/> found: the content, no file, or why the file was refused.</summary>
public readonly struct GuardedRead
{
    private GuardedRead(byte[]? content, bool missing, string? problem)
    {
        Content = content;
        IsMissing = missing;
        Problem = problem;
    }

    public static GuardedRead Missing { get; } = new(null, true, null);

    public byte[]? Content { get; }
    public bool IsMissing { get; }
    public string? Problem { get; }

    /// <summary>The content as UTF-8 text (a leading byte-order mark dropped); null when there is none.</summary>
    public string? Text => Content == null ? null : new UTF8Encoding(false).GetString(WithoutByteOrderMark(Content));

    internal static GuardedRead Read(byte[] content) => new(content, false, null);

    internal static GuardedRead Refused(string problem) => new(null, false, problem);

    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] content) =>
        content.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }) ? content.AsSpan(3) : content;
}
