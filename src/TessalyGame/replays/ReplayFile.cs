using System;
using System.Globalization;
using System.IO;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A replay as a small text file: comment lines (starting with "#") that say what it is and how to play it,
/// and the code on a line of its own.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".replay";
    private const char Comment = '#';

    public static string Text(ReplayRecord record) => string.Format(CultureInfo.InvariantCulture,
        "# TessalyGame replay: level {0}, {1}\n# Play it with: TessalyGame --replay FILE, or paste the code in Play a code.\n{2}\n",
        record.Level, Describe(record), ReplayCode.Encode(record));

    /// <summary>Writes the file durably; false, with a log line, when it cannot be written.</summary>
    public static bool Write(string path, ReplayRecord record)
    {
        try
        {
            DurableFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(Text(record)));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"the replay could not be saved to {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>The code lines of a file's text joined, comments and blank lines left out; decoding judges the rest.</summary>
    public static string CodeIn(string text)
    {
        var code = new System.Text.StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            var trimmed = line.Trim();
            if (trimmed.Length > 0 && trimmed[0] != Comment) code.Append(trimmed);
        }
        return code.ToString();
    }

    /// <summary>How the shot ended, in a few words: "won with 3 stars, a headshot".</summary>
    public static string Describe(ReplayRecord record) => record.Outcome switch
    {
        ReplayOutcome.Win => string.Format(CultureInfo.InvariantCulture, "won with {0} star{1}{2}",
            record.Stars, record.Stars == 1 ? "" : "s", record.Headshot ? ", a headshot" : ""),
        ReplayOutcome.Lose => "lost",
        _ => "out of time",
    };
}
