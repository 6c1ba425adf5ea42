using System;
using System.Globalization;
using System.Numerics;

namespace TessalyGame.Desktop;

/// <summary>The desktop program's arguments, checked; <see cref="Parse"/> throws <see cref="FormatException"/> for a bad one.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: TessalyGame [--level N | --editor] [--headless] [--shot DX,DY] [--frames N [--screenshot FILE.png]] [--data-dir DIR] [--help]";

    public const string Help = Usage + """


          --level N        open level N instead of the menu
          --editor         open the level editor
          --headless       run without a window; needs --shot or --frames. Progress goes to a throwaway
                           folder unless --data-dir is given
          --shot DX,DY     press on the slingshot, drag by DX,DY world units and release; headless, print
                           the outcome as one line of JSON
          --frames N       stop after N frames
          --screenshot F   with --frames, in the window: save the last frame as the PNG file F
          --data-dir DIR   keep progress and settings in DIR
          --help           show this text
        """;

    /// <summary>Far beyond any drag the slingshot allows (0.7 units), near enough to stay a plain number.</summary>
    public const float MaxShot = 100f;

    public int? level { get; private set; }
    public bool editor { get; private set; }
    public bool headless { get; private set; }
    public Vector2? shot { get; private set; }
    public int? frames { get; private set; }
    public string? screenshot { get; private set; }
    public string? dataDir { get; private set; }
    public bool help { get; private set; }

    public static CommandLine Parse(string[] args)
    {
        var options = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--level": options.level = Once(options.level, PositiveInt(arg, Value(args, ref i)), arg); break;
                case "--editor": options.editor = Flag(options.editor, arg); break;
                case "--headless": options.headless = Flag(options.headless, arg); break;
                case "--shot": options.shot = Once(options.shot, Offset(arg, Value(args, ref i)), arg); break;
                case "--frames": options.frames = Once(options.frames, PositiveInt(arg, Value(args, ref i)), arg); break;
                case "--screenshot": options.screenshot = Once(options.screenshot, PngFile(arg, Value(args, ref i)), arg); break;
                case "--data-dir": options.dataDir = Once(options.dataDir, Value(args, ref i), arg); break;
                case "--help": options.help = Flag(options.help, arg); break;
                default: throw new FormatException($"unknown argument \"{arg}\"");
            }
        }
        if (!options.help) options.CheckCombinations();
        return options;
    }

    private void CheckCombinations()
    {
        if (editor && level != null) throw new FormatException("--editor and --level exclude each other");
        if (editor && shot != null) throw new FormatException("--shot plays a level, not the editor");
        if (screenshot != null && frames == null) throw new FormatException("--screenshot needs --frames");
        if (screenshot != null && headless) throw new FormatException("--screenshot needs the window; drop --headless");
        if (headless && shot == null && frames == null) throw new FormatException("--headless needs --shot or --frames");
    }

    private static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new FormatException($"{args[i]} needs a value");
        return args[++i];
    }

    private static int PositiveInt(string name, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < 1)
            throw new FormatException($"{name} needs a whole number of at least 1, not \"{text}\"");
        return value;
    }

    private static Vector2 Offset(string name, string text)
    {
        var parts = text.Split(',');
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float dx)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float dy)
            && MathF.Abs(dx) <= MaxShot && MathF.Abs(dy) <= MaxShot)
            return new Vector2(dx, dy);
        throw new FormatException($"{name} needs two numbers DX,DY between -{MaxShot} and {MaxShot}, not \"{text}\"");
    }

    private static string PngFile(string name, string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"{name} saves a PNG file and needs a name ending in .png, not \"{path}\"");
        return path;
    }

    private static T Once<T>(T? current, T value, string name)
    {
        if (current != null) throw new FormatException($"{name} given twice");
        return value;
    }

    private static bool Flag(bool current, string name)
    {
        if (current) throw new FormatException($"{name} given twice");
        return true;
    }
}
