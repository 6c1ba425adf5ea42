using System;
using System.Globalization;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame.Desktop;

/// <summary>The desktop program's arguments, checked; <see cref="Parse"/> throws <see cref="FormatException"/> for a bad one.</summary>
public sealed class CommandLine
{
    public const string Usage =
        "usage: TessalyGame [--level N] [--editor [--click X,Y] | --scene NAME] [--headless] [--shot DX,DY] [--frames N [--screenshot FILE.png]] [--data-dir DIR] [--fps N] [--window WxH] [--fullscreen] [--press KEY@FRAME,...] [--help]";

    public const string Help = Usage + """


          --level N        open level N instead of the menu
          --editor         open the level editor
          --click X,Y      with --editor: click at the world point X,Y once it has opened
          --scene NAME     open the scene NAME
          --headless       run without a window; needs --shot or --frames. Progress goes to a throwaway
                           folder unless --data-dir is given
          --shot DX,DY     press on the slingshot, drag by DX,DY world units and release; print the
                           outcome as one line of JSON (the same in the window, which then closes), with
                           the physics steps to it and a hash of every body's pose
          --frames N       stop after N frames
          --screenshot F   with --frames, in the window: save the last frame as the PNG file F
          --data-dir DIR   keep progress and settings in DIR
          --fps N          cap the window at N frames a second; 0 runs uncapped
          --window WxH     open a window of W by H pixels
          --fullscreen     open full screen
          --press K@F,...  in the window: tap key K at frame F (for screenshots and window tests)
          --help           show this text
        """;

    /// <summary>Far beyond any drag (the slingshot allows 0.7 units) or point on screen, and a plain number still.</summary>
    public const float MaxOffset = 100f;

    public int? level { get; private set; }
    public bool editor { get; private set; }
    /// <summary>A registered scene to open by name; whether it exists is known only once the scenes are registered.</summary>
    public string? scene { get; private set; }
    public bool headless { get; private set; }
    public Vector2? shot { get; private set; }
    /// <summary>A world point the editor is clicked at once it has opened (to show a selection).</summary>
    public Vector2? click { get; private set; }
    public int? frames { get; private set; }
    public string? screenshot { get; private set; }
    public string? dataDir { get; private set; }
    /// <summary>The window's frame cap; 0 runs uncapped with vsync off.</summary>
    public int? fps { get; private set; }
    public (int width, int height)? window { get; private set; }
    public bool fullscreen { get; private set; }
    /// <summary>Keys tapped in the window at given frames, for screenshots and window tests.</summary>
    public (KeyCode key, int frame)[]? press { get; private set; }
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
                case "--scene": options.scene = Once(options.scene, Value(args, ref i), arg); break;
                case "--headless": options.headless = Flag(options.headless, arg); break;
                case "--shot": options.shot = Once(options.shot, Offset(arg, Value(args, ref i)), arg); break;
                case "--click": options.click = Once(options.click, Offset(arg, Value(args, ref i)), arg); break;
                case "--frames": options.frames = Once(options.frames, PositiveInt(arg, Value(args, ref i)), arg); break;
                case "--screenshot": options.screenshot = Once(options.screenshot, PngFile(arg, Value(args, ref i)), arg); break;
                case "--data-dir": options.dataDir = Once(options.dataDir, Value(args, ref i), arg); break;
                case "--fps": options.fps = Once(options.fps, NonNegativeInt(arg, Value(args, ref i)), arg); break;
                case "--window": options.window = Once(options.window, WindowSize(arg, Value(args, ref i)), arg); break;
                case "--fullscreen": options.fullscreen = Flag(options.fullscreen, arg); break;
                case "--press": options.press = Once(options.press, Presses(arg, Value(args, ref i)), arg); break;
                case "--help": options.help = Flag(options.help, arg); break;
                default: throw new FormatException($"unknown argument \"{arg}\"");
            }
        }
        if (!options.help) options.CheckCombinations();
        return options;
    }

    private void CheckCombinations()
    {
        if (scene != null && (editor || level != null || shot != null)) throw new FormatException("--scene opens a scene by itself, without --level, --editor or --shot");
        if (click != null && !editor) throw new FormatException("--click clicks in the editor; add --editor");
        if (editor && shot != null) throw new FormatException("--shot plays a level, not the editor");
        if (screenshot != null && frames == null) throw new FormatException("--screenshot needs --frames");
        if (screenshot != null && headless) throw new FormatException("--screenshot needs the window; drop --headless");
        if (fps != null && headless) throw new FormatException("--fps sets the window's frame rate; drop --headless");
        if (headless && (window != null || fullscreen || press != null)) throw new FormatException("--window, --fullscreen and --press need the window; drop --headless");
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

    private static (KeyCode, int)[] Presses(string name, string text)
    {
        var parts = text.Split(',');
        var presses = new (KeyCode, int)[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var pair = parts[i].Split('@');
            if (pair.Length != 2 || !Enum.TryParse(pair[0], true, out KeyCode key) || key == KeyCode.None || !Enum.IsDefined(key)
                || pair[0].Length == 0 || char.IsDigit(pair[0][0])
                || !int.TryParse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
                throw new FormatException($"{name} needs KEY@FRAME[,KEY@FRAME...] with key names such as Escape, F11 or S, not \"{text}\"");
            presses[i] = (key, frame);
        }
        return presses;
    }

    private static int NonNegativeInt(string name, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value))
            throw new FormatException($"{name} needs a whole number of at least 0, not \"{text}\"");
        return value;
    }

    private static (int, int) WindowSize(string name, string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 200 and <= 16384 && h is >= 200 and <= 16384)
            return (w, h);
        throw new FormatException($"{name} needs a size WIDTHxHEIGHT of 200 to 16384 pixels each, not \"{text}\"");
    }

    private static Vector2 Offset(string name, string text)
    {
        var parts = text.Split(',');
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float dx)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float dy)
            && MathF.Abs(dx) <= MaxOffset && MathF.Abs(dy) <= MaxOffset)
            return new Vector2(dx, dy);
        throw new FormatException($"{name} needs two numbers between -{MaxOffset} and {MaxOffset} separated by a comma, not \"{text}\"");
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
