/*
 * Turns the command line into one read-only set of options. Parse runs the symbols' own parsers
 * and then CheckCombinations, and both record faults in the parse result instead of throwing. From
 * reads the values and is meant only for a result without errors, so the caller must look for
 * errors in between. The check and From find the resource folder through the same helper, so the
 * folder that was checked is the one used.
 */
using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO;
using System.Linq;
using TessalyGame.Cli;

namespace TessalyGame.Tools;

/// <summary>The solver's arguments, parsed and checked by <see cref="Command"/>'s symbols before anything runs.</summary>
public sealed class SolverOptions
{
    public const string Description = """
        Plays every drag a player can make on a level (the pointer stays on screen, below the top bar, for the
        whole drag) on a grid, headless and in parallel, and reports per level the share of winning drags, the
        best drag with its stars and a fairness verdict:
          region      a winning drag whose neighbours 0.05 units away (left, right, up, down) also win
          3 stars     a three-star drag whose neighbours 0.05 units away also win
          generous    the first two packs let at least 3% of the drags win
          no failure  the game throws on none of the drags
          in view     the target stands in full view and every object's centre is below the top bar
        and whether the level is designed: every mechanism family it places decides at least half of its
        winning drags (they lose without the family, or it keeps others from winning), and the kept drags lose
        without the featured family (the level's newest: the one whose first level comes last).
        A range or --all also checks the curve: each complete pack's mean share (levels that first show a family
        left out) lies in the pack's band and below the pack before; a teaching level is easier than every other
        level of its pack; from pack 3 on a quarter of the levels have two winning regions or more; two levels
        throwing from the same place (anchors within 0.5 units) share at most half of their winning drags, and
        no two place the same templates mostly in the same places.

        The report goes to standard output, the progress to standard error (a live bar on a terminal, a plain
        line every tenth of the work when redirected).

        Exit codes: 0 every rule holds; 1 a level or the curve breaks a rule, or the run failed; 2 bad arguments
        (also a level the file does not hold).
        """;

    /// <summary>
    /// Twice the default spacing of 0.1, so a two-dimensional grid has roughly a quarter as many
    /// drags.
    /// </summary>
    public const float EssentialStep = 0.2f;

    /// <summary>
    /// Both ends are inclusive, and a single level has first equal to last. With --all both are 0
    /// and the solver selects levels by the flag instead.
    /// </summary>
    public int first { get; private init; }
    public int last { get; private init; }
    public bool all { get; private init; }
    public bool keep { get; private init; }
    public float step { get; private init; } = 0.1f;
    public int jobs { get; private init; } = Environment.ProcessorCount;
    public string resources { get; private init; } = "";
    public string chart { get; private init; } = "";
    public string heatMaps { get; private init; } = "";

    /// <summary>
    /// The value is nullable and the arity allows none, so that --all can stand without a level;
    /// CheckCombinations insists on one of the two.
    /// </summary>
    private static readonly Argument<(int first, int last)?> LevelsArgument = new("LEVEL | FIRST-LAST")
    {
        Description = "the level, or the range of levels, to search",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseLevels,
    };
    private static readonly Option<bool> AllOption = new("--all") { Description = "every level of the file; writes the kept solutions and the difficulty chart" };
    private static readonly Option<bool> KeepOption = new("--keep") { Description = "with LEVEL or FIRST-LAST: update those levels' kept solutions" };
    private static readonly Option<bool> EssentialOption = new("--essential") { Description = $"a quick look while designing: a coarse grid ({EssentialStep} unless --step is given)" };
    /// <summary>
    /// The factory supplies 0.1 when the option is absent and marks the result implicit, which From
    /// relies on to tell a default from a typed 0.1.
    /// </summary>
    private static readonly Option<float> StepOption = new("--step")
    {
        Description = "grid spacing of the drags in world units", HelpName = "S", DefaultValueFactory = _ => 0.1f,
        CustomParser = r => Number(r, 0.01f, 1f),
    };
    /// <summary>
    /// Shares the float parser with --step; whole numbers from 1 to 256 are exact in a float, so
    /// the cast does not alter them.
    /// </summary>
    private static readonly Option<int> JobsOption = new("--jobs")
    {
        Description = "games played side by side, one thread each [default: one per core]", HelpName = "N",
        DefaultValueFactory = _ => Environment.ProcessorCount, CustomParser = r => (int)Number(r, 1f, 256f),
    };
    /// <summary>
    /// Has no default factory: an absent option reads as null, and the Resources helper then falls
    /// back to the repository's folder.
    /// </summary>
    private static readonly Option<string> ResourcesOption = new("--resources")
    {
        Description = "the folder holding Json/LevelsData.json [default: the repository's Resources]", HelpName = "DIR",
    };
    private static readonly Option<string> ChartOption = new("--chart")
    {
        Description = "where --all draws the chart [default: docs/difficulty.png in the repository]", HelpName = "FILE",
    };
    private static readonly Option<string> HeatMapsOption = new("--heat-maps")
    {
        Description = "where --all and --keep draw each level's heat map [default: docs/levels in the repository]", HelpName = "DIR",
    };

    /// <summary>The root command with every symbol and the checks between them.</summary>
    public static readonly RootCommand Command = Build();

    public static ParseResult Parse(string[] args) => Command.Parse(args);

    /// <summary>
    /// Reads the symbol fields above, and static initializers run in textual order, so Command must
    /// stay declared below them or it would be built from nulls.
    /// </summary>
    private static RootCommand Build()
    {
        var command = new RootCommand(Description)
        {
            LevelsArgument, AllOption, KeepOption, EssentialOption, StepOption, JobsOption, ResourcesOption, ChartOption, HeatMapsOption,
        };
        // RootCommand brings its own --version option, which this tool does not offer. Single
        // throws if that option is not there exactly once.
        command.Options.Remove(command.Options.OfType<VersionOption>().Single());
        command.Validators.Add(CheckCombinations);
        return UsageErrors.ReportedHere(command);
    }

    /// <summary>The options of a parse that has no errors.</summary>
    public static SolverOptions From(ParseResult parsed)
    {
        var repository = RepositoryRoot();
        // Null when no level was given, as with --all; first and last then become 0.
        var levels = parsed.GetValue(LevelsArgument);
        bool essential = parsed.GetValue(EssentialOption);
        // True only for a --step typed by the user. So --essential alone gives 0.2, --essential
        // --step 0.1 keeps 0.1, and neither option gives 0.1.
        bool stepGiven = parsed.GetResult(StepOption) is { Implicit: false };
        // Paths are made absolute here, so a bare chart name such as a.png still has a parent
        // directory for the solver to create before drawing.
        return new SolverOptions
        {
            first = levels?.first ?? 0,
            last = levels?.last ?? 0,
            all = parsed.GetValue(AllOption),
            keep = parsed.GetValue(KeepOption),
            step = essential && !stepGiven ? EssentialStep : parsed.GetValue(StepOption),
            jobs = parsed.GetValue(JobsOption),
            resources = Resources(parsed.GetValue(ResourcesOption)),
            chart = Path.GetFullPath(parsed.GetValue(ChartOption) ?? Path.Combine(repository, "docs", "difficulty.png")),
            heatMaps = Path.GetFullPath(parsed.GetValue(HeatMapsOption) ?? Path.Combine(repository, "docs", "levels")),
        };
    }

    /// <summary>
    /// Holds the rules that involve several symbols or the disk; each single value is checked by
    /// its own parser.
    /// </summary>
    private static void CheckCombinations(CommandResult result)
    {
        bool all = result.GetValue(AllOption);
        // Counts tokens rather than looking at the value, so a malformed level still counts as
        // given.
        bool levels = result.GetResult(LevelsArgument) is { Tokens.Count: > 0 };
        // Equal flags mean both or neither was given, and exactly one is required. The --keep
        // check comes second because it matters only once --all stands alone.
        if (all == levels) result.AddError("give one LEVEL, FIRST-LAST or --all");
        else if (all && result.GetValue(KeepOption)) result.AddError("--all always keeps the solutions; drop --keep");
        // Separate from the checks above, so --all --keep --essential collects two errors.
        if (result.GetValue(EssentialOption) && (all || result.GetValue(KeepOption)))
            result.AddError("--essential is a quick look: it keeps nothing, so not with --all or --keep");
        // Looks only for the file's existence, before any game is played. Whether the file holds
        // the requested level is found out later, when the solver has read it.
        var folder = Resources(result.GetValue(ResourcesOption));
        if (!File.Exists(Path.Combine(folder, "Json", "LevelsData.json")))
            result.AddError($"no level file Json/LevelsData.json under {folder}");
    }

    /// <summary>
    /// A relative folder is resolved against the current directory, not against the repository.
    /// </summary>
    private static string Resources(string? given) =>
        Path.GetFullPath(given ?? Path.Combine(RepositoryRoot(), "Resources"));

    /// <summary>
    /// Needs a token to be present. On bad input the recorded error is what stops the run; the null
    /// returned with it carries no message of its own.
    /// </summary>
    private static (int, int)? ParseLevels(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // Must come before the split: "-5" would otherwise break into an empty part and "5" and be
        // reported as a bad range.
        if (text.StartsWith('-'))
        {
            // The level takes any word, so a mistyped option lands here rather than among the unmatched tokens.
            var name = UsageErrors.Suggest(text, UsageErrors.OptionNames(Command));
            result.AddError($"unknown option \"{text}\"{(name != null ? $"; did you mean {name}?" : "")}");
            return null;
        }
        // "7" gives (7, 7) and "3-9" gives (3, 9), while "0", "9-3" and "1-2-3" fall through to
        // the error below. NumberStyles.None admits digits only, and a number too large for an int
        // fails to parse.
        var parts = text.Split('-');
        if (parts.Length is 1 or 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            && first >= 1)
        {
            // A lone number keeps this value, since the second parse is then skipped.
            int last = first;
            if (parts.Length == 1 || int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last))
                if (last >= first) return (first, last);
        }
        result.AddError($"a level is a whole number of at least 1, a range FIRST-LAST with FIRST <= LAST, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Accepts min and max themselves, and exponents such as 1e-1. The text is read with a decimal
    /// point whatever the machine's culture.
    /// </summary>
    private static float Number(ArgumentResult result, float min, float max)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // NaN parses as a float but fails both comparisons, so it is refused like a number out of
        // range.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max)
            return value;
        string name = result.Parent is OptionResult option ? option.Option.Name : "the value";
        result.AddError($"{name} needs a number from {min} to {max}, not \"{text}\"");
        // The return type has no room for "none", so a valid number is returned beside the error.
        return min;
    }

    /// <summary>The checkout this tool was started in (the folder holding TessalyGame.slnx), else the current folder.</summary>
    private static string RepositoryRoot()
    {
        // Starts at the current directory itself and climbs until the marker file is found; the
        // parent of a drive's root is null, which ends the loop.
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "TessalyGame.slnx"))) return folder.FullName;
        return Directory.GetCurrentDirectory();
    }
}
