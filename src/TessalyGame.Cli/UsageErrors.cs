using System;
using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using System.Linq;

namespace TessalyGame.Cli;

/// <summary>
/// How the game's programs report bad arguments: one line per fault, a suggestion for an option that is a typing
/// slip away from a real one, a pointer to --help, and exit code 2. The library's own report suggests an option for
/// every stray word, numbers too, and puts the suggestions on standard output.
/// </summary>
public static class UsageErrors
{
    public const int ExitCode = 2;
    private const int MaxSlip = 2;

    /// <summary>
    /// Has the command report the words it does not know here, not as errors of its own: the library's line for
    /// each would come beside the one line that says what the word was likely meant to be.
    /// </summary>
    public static T ReportedHere<T>(T command) where T : Command
    {
        command.TreatUnmatchedTokensAsErrors = false;
        return command;
    }

    /// <summary>Whether the parse has a fault: an error, or a word no option or argument takes.</summary>
    public static bool Any(ParseResult parsed) => parsed.Errors.Count > 0 || parsed.UnmatchedTokens.Count > 0;

    /// <summary>Every fault, in one line each.</summary>
    public static IEnumerable<string> Lines(ParseResult parsed) =>
        parsed.Errors.Select(e => e.Message).Concat(Unmatched(parsed.UnmatchedTokens, OptionNames(parsed.RootCommandResult.Command)));

    public static int Report(ParseResult parsed, string program, TextWriter errors)
    {
        foreach (var line in Lines(parsed)) errors.WriteLine($"{program}: {line}");
        errors.WriteLine($"{program}: see {program} --help");
        return ExitCode;
    }

    /// <summary>A line per word the command does not know: an unknown option takes the words after it along as its value.</summary>
    private static IEnumerable<string> Unmatched(IReadOnlyList<string> tokens, List<string> names)
    {
        for (int i = 0; i < tokens.Count; i++)
        {
            string token = tokens[i];
            if (!token.StartsWith('-'))
            {
                yield return $"unexpected \"{token}\"";
                continue;
            }
            while (i + 1 < tokens.Count && !tokens[i + 1].StartsWith('-')) i++;
            yield return Suggest(token, names) is string name
                ? $"unknown option \"{token}\"; did you mean {name}?"
                : $"unknown option \"{token}\"";
        }
    }

    /// <summary>Every name and alias of the command's options.</summary>
    public static List<string> OptionNames(Command command) =>
        command.Options.SelectMany(o => o.Aliases.Prepend(o.Name)).Where(n => n.StartsWith("--", StringComparison.Ordinal)).ToList();

    /// <summary>The known name closest to <paramref name="token"/> within a slip of two letters, if any.</summary>
    public static string? Suggest(string token, IEnumerable<string> names)
    {
        var best = names.Select(n => (name: n, distance: Distance(token, n))).OrderBy(p => p.distance).FirstOrDefault();
        return best.name != null && best.distance <= MaxSlip ? best.name : null;
    }

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(above + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
