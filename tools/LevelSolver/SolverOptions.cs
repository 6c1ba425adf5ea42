using System;
using System.Globalization;
using System.IO;

namespace TessalyGame.Tools;

/// <summary>The solver's arguments, checked; <see cref="Parse"/> throws <see cref="FormatException"/> for a bad one.</summary>
public sealed class SolverOptions
{
    public const string Help = """
        usage: LevelSolver LEVEL | FIRST-LAST | --all [options]

        Plays every drag a player can make on a level (the pointer stays on screen, below the top bar, for the
        whole drag) on a grid, headless and in parallel, and reports per level the share of winning drags, the
        best drag with its stars and a fairness verdict:
          region      a winning drag whose neighbours 0.05 units away (left, right, up, down) also win
          3 stars     a three-star drag whose neighbours 0.05 units away also win
          generous    the first two packs let at least 3% of the drags win
          no failure  the game throws on none of the drags
        A range or --all also checks that the share falls roughly from pack to pack: a pack's mean share may
        not pass 1.5 times the previous pack's plus one point. A level that teaches a family (it shows a
        template no earlier level has) is meant to be easy and stays out of its pack's mean.

          LEVEL, FIRST-LAST  the level(s) to search
          --all              every level of the file; writes the kept solutions and the difficulty chart
          --keep             with LEVEL or FIRST-LAST: update those levels' kept solutions
          --essential        a quick look while designing: a coarse grid (0.2 unless --step is given)
          --step S           grid spacing of the drags in world units (default 0.1)
          --jobs N           games played side by side, one thread each (default: one per core)
          --resources DIR    the folder holding Json/LevelsData.json (default: the repository's Resources)
          --chart FILE       where --all draws the chart (default: docs/difficulty.png in the repository)
          --help             this text

        The exit code is 0 when every searched level is fair, 1 when one is not, 2 for bad arguments.
        """;

    public const float EssentialStep = 0.2f;

    public int first { get; private set; }
    public int last { get; private set; }
    public bool all { get; private set; }
    public bool keep { get; private set; }
    public bool essential { get; private set; }
    public bool help { get; private set; }
    public float step { get; private set; } = 0.1f;
    public int jobs { get; private set; } = Environment.ProcessorCount;
    public string resources { get; private set; } = "";
    public string chart { get; private set; } = "";

    public static SolverOptions Parse(string[] args)
    {
        var options = new SolverOptions();
        bool levelsGiven = false, stepGiven = false;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": options.help = true; return options;
                case "--all": options.all = true; break;
                case "--keep": options.keep = true; break;
                case "--essential": options.essential = true; break;
                case "--step": options.step = Positive(arg, Value(args, ref i), 0.01f, 1f); stepGiven = true; break;
                case "--jobs": options.jobs = (int)Positive(arg, Value(args, ref i), 1f, 256f); break;
                case "--resources": options.resources = Path.GetFullPath(Value(args, ref i)); break;
                case "--chart": options.chart = Path.GetFullPath(Value(args, ref i)); break;
                default:
                    if (levelsGiven || arg.StartsWith('-')) throw new FormatException($"unknown argument \"{arg}\"");
                    (options.first, options.last) = Levels(arg);
                    levelsGiven = true;
                    break;
            }
        }
        if (options.all == levelsGiven) throw new FormatException("give one LEVEL, FIRST-LAST or --all");
        if (options.keep && options.all) throw new FormatException("--all always keeps the solutions; drop --keep");
        if (options.essential && (options.all || options.keep)) throw new FormatException("--essential is a quick look: it keeps nothing, so not with --all or --keep");
        if (options.essential && !stepGiven) options.step = EssentialStep;
        var repository = RepositoryRoot();
        if (options.resources == "") options.resources = Path.Combine(repository, "Resources");
        if (options.chart == "") options.chart = Path.Combine(repository, "docs", "difficulty.png");
        if (!File.Exists(Path.Combine(options.resources, "Json", "LevelsData.json")))
            throw new FormatException($"no level file Json/LevelsData.json under {options.resources}");
        return options;
    }

    private static (int, int) Levels(string text)
    {
        var parts = text.Split('-');
        if (parts.Length is 1 or 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)
            && first >= 1)
        {
            int last = first;
            if (parts.Length == 1 || int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last))
                if (last >= first) return (first, last);
        }
        throw new FormatException($"a level is a whole number of at least 1, a range FIRST-LAST with FIRST <= LAST, not \"{text}\"");
    }

    private static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new FormatException($"{args[i]} needs a value");
        return args[++i];
    }

    private static float Positive(string name, string text, float min, float max)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value >= min && value <= max)
            return value;
        throw new FormatException($"{name} needs a number from {min} to {max}, not \"{text}\"");
    }

    /// <summary>The checkout this tool was started in (the folder holding TessalyGame.slnx), else the current folder.</summary>
    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "TessalyGame.slnx"))) return folder.FullName;
        return Directory.GetCurrentDirectory();
    }
}
