/*
 * Turns the program's argument strings into a typed, read-only set of options. Each option has its
 * own static definition, and most that take a value have a parser which either returns the value
 * or adds an error to the parse. Build gathers them into one command and attaches
 * CheckCombinations, which runs during parsing and judges the options against each other. From
 * then copies the values out and is meant for a parse that UsageErrors.Any has found free of
 * faults, as Parse ensures. The option fields must stay above the Command field, because static
 * fields are initialized in the order they are written.
 */
using System;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Cli;

namespace TessalyGame.Desktop;

/// <summary>
/// The desktop program's arguments: parsed and checked, each on its own and against the others, before anything
/// runs. <see cref="Check"/> gives the library's parse with every fault; <see cref="Parse"/> the options, or a
/// <see cref="FormatException"/> naming the faults.
/// </summary>
public sealed class CommandLine
{
    public const string ProgramName = "TessalyGame";
    public const int Ok = 0;
    public const int Failed = 1;
    /// <summary>
    /// Taken from UsageErrors, so a fault reported there and one found by this program end with the
    /// same code.
    /// </summary>
    public const int BadArguments = UsageErrors.ExitCode;

    /// <summary>Far beyond any drag (the slingshot allows 0.7 units) or point on screen, and a plain number still.</summary>
    public const float MaxOffset = 100f;
    /// <summary>Another name players know the Return key by.</summary>
    public const string EnterKey = "Enter";

    /// <summary>
    /// Counted from 1, as the option's parser demands. Here and in the other nullable options null
    /// means not given, while a switch not given is false.
    /// </summary>
    public int? level { get; private init; }
    public bool editor { get; private init; }
    /// <summary>With the editor: write the shipped levels of the project folder instead of the player's own.</summary>
    public bool designer { get; private init; }
    /// <summary>A level file of one record to add to the player's own levels.</summary>
    public string? import { get; private init; }
    /// <summary>A registered scene to open by name; whether it exists is known only once the scenes are registered.</summary>
    public string? scene { get; private init; }
    public bool headless { get; private init; }
    /// <summary>
    /// The drag in world units, each part within MaxOffset either way.
    /// </summary>
    public Vector2? shot { get; private init; }
    /// <summary>A replay code, or the file that holds one; read against the game's levels once they are known.</summary>
    public string? replay { get; private init; }
    /// <summary>A world point the editor is clicked at once it has opened (to show a selection).</summary>
    public Vector2? click { get; private init; }
    /// <summary>
    /// At least 1 when given. CheckCombinations makes it a condition for a screenshot and accepts
    /// it as an end for a headless run.
    /// </summary>
    public int? frames { get; private init; }
    public string? screenshot { get; private init; }
    /// <summary>
    /// Checked here only for not being blank; null leaves the choice to the fallbacks that the
    /// option's description names.
    /// </summary>
    public string? dataDir { get; private init; }
    /// <summary>The window's frame cap; 0 runs uncapped with vsync off.</summary>
    public int? fps { get; private init; }
    /// <summary>
    /// In pixels, each side from 200 to 16384, and never together with fullscreen in a parse
    /// without errors.
    /// </summary>
    public (int width, int height)? window { get; private init; }
    public bool fullscreen { get; private init; }
    /// <summary>Keys tapped in the window at given frames, for screenshots and window tests.</summary>
    public (KeyCode key, int frame)[]? press { get; private init; }
    /// <summary>A PNG file to write the game's icon into, instead of playing.</summary>
    public string? writeIcon { get; private init; }
    /// <summary>Lets the native libraries' own log through (the sound library's device search among it).</summary>
    public bool verbose { get; private init; }

    /// <summary>
    /// The lambda hands WholeNumber the smallest value allowed, so 0 is refused here.
    /// </summary>
    private static readonly Option<int?> LevelOption = new("--level")
    {
        Description = "open level N instead of the menu", HelpName = "N", CustomParser = r => WholeNumber(r, 1),
    };
    private static readonly Option<bool> EditorOption = new("--editor") { Description = "open the level editor (with --level: on that level)" };
    private static readonly Option<bool> DesignerOption = new("--designer")
    {
        Description = "with --editor: edit the game's own levels in the project folder's Resources/Json/LevelsData.json " +
            "instead of your levels in the data folder",
    };
    private static readonly Option<string?> ImportOption = new("--import")
    {
        Description = "add the level in FILE (one level record, as Export writes it) to \"My levels\"", HelpName = "FILE",
    };
    /// <summary>
    /// Shares its parser with --shot, so both take the same form and the same limits.
    /// </summary>
    private static readonly Option<Vector2?> ClickOption = new("--click")
    {
        Description = "with --editor: click at the world point X,Y once it has opened", HelpName = "X,Y", CustomParser = Offset,
    };
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "open the scene NAME (an unknown name lists them)", HelpName = "NAME" };
    private static readonly Option<bool> HeadlessOption = new("--headless")
    {
        Description = "run without a window; needs --shot or --frames. Progress goes to a throwaway folder unless --data-dir is given",
    };
    private static readonly Option<Vector2?> ShotOption = new("--shot")
    {
        Description = "press on the slingshot, drag by DX,DY world units and release, and print the outcome as one line " +
            "of JSON with the physics steps to it and a hash of every body's pose: the same line headless and in the window " +
            "at any frame rate. The window closes at the outcome, unless --frames (and --screenshot) keep a frame of it",
        HelpName = "DX,DY", CustomParser = Offset,
    };
    private static readonly Option<string?> ReplayOption = new("--replay")
    {
        Description = "watch the replay in CODE (as Share and Play a code give it) or in FILE; it changes no progress. " +
            "With --headless: print its outcome as one line of JSON, as --shot does",
        HelpName = "CODE|FILE",
    };
    private static readonly Option<int?> FramesOption = new("--frames")
    {
        Description = "stop after N frames", HelpName = "N", CustomParser = r => WholeNumber(r, 1),
    };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot")
    {
        Description = "with --frames, in the window: save the last frame as the PNG file F (its folder must exist)",
        HelpName = "F", CustomParser = PngInExistingFolder,
    };
    private static readonly Option<string?> DataDirOption = new("--data-dir")
    {
        Description = $"keep progress and settings in DIR (else ${TessalyGame.Desktop.Program.DataDirVariable}, else the user's data folder)",
        HelpName = "DIR", CustomParser = Folder,
    };
    /// <summary>
    /// The minimum is 0, unlike for --level and --frames, because 0 is a setting of its own here.
    /// </summary>
    private static readonly Option<int?> FpsOption = new("--fps")
    {
        Description = "cap the window at N frames a second; 0 runs uncapped", HelpName = "N", CustomParser = r => WholeNumber(r, 0),
    };
    private static readonly Option<(int, int)?> WindowOption = new("--window")
    {
        Description = "open a window of W by H pixels, not full screen", HelpName = "WxH", CustomParser = WindowSize,
    };
    private static readonly Option<bool> FullscreenOption = new("--fullscreen") { Description = "open full screen" };
    /// <summary>
    /// The names "listed above" come from Description, which the help shows ahead of the options;
    /// moving them there means changing this text too.
    /// </summary>
    private static readonly Option<(KeyCode, int)[]?> PressOption = new("--press")
    {
        Description = "in the window: tap key K at frame F (for screenshots and window tests); the key names are listed above",
        HelpName = "K@F,...", CustomParser = Presses,
    };
    private static readonly Option<string?> WriteIconOption = new("--write-icon")
    {
        Description = $"write the game's icon, {AppIcon.Size}x{AppIcon.Size} pixels, into the PNG file F and stop (for a desktop entry)",
        HelpName = "F", CustomParser = PngInExistingFolder,
    };
    private static readonly Option<bool> VerboseOption = new("--verbose") { Description = "let the graphics and sound libraries log what they do" };

    /// <summary>The root command with every symbol and the checks between them.</summary>
    public static readonly RootCommand Command = Build();

    /// <summary>
    /// Runs once, while the class is initialized, so an exception in here makes the whole class
    /// unusable. A new option has to be listed here as well as defined and read in From.
    /// </summary>
    private static RootCommand Build()
    {
        var command = new RootCommand(Description())
        {
            LevelOption, EditorOption, DesignerOption, ClickOption, ImportOption, SceneOption, HeadlessOption, ShotOption, ReplayOption, FramesOption, ScreenshotOption,
            DataDirOption, FpsOption, WindowOption, FullscreenOption, PressOption, WriteIconOption, VerboseOption,
        };
        // The root command brings a --version option along. Without it the word is reported as an
        // unknown option like any other. Single throws unless there is exactly one, so a change in
        // the library shows at once.
        command.Options.Remove(command.Options.OfType<VersionOption>().Single());
        command.Validators.Add(CheckCombinations);
        // From here on, words that no option takes are no longer among the parse's Errors but in
        // its UnmatchedTokens. Code that calls Check therefore has to ask UsageErrors.Any, not
        // just count the errors.
        return UsageErrors.ReportedHere(command);
    }

    /// <summary>
    /// Mirrors what Key accepts: None is left out because Key refuses it, and Enter is added
    /// because Key handles it apart from the enum. A change to one needs the same change in the
    /// other.
    /// </summary>
    public static string KeyNames() =>
        string.Join(", ", Enum.GetNames<KeyCode>().Where(n => n != nameof(KeyCode.None)).Append(EnterKey + " (= Return)"));

    /// <summary>
    /// The key names are wrapped at 110 columns without an indent, so their later lines start flush
    /// with the rest of the text. The exit codes listed must agree with Ok, Failed and
    /// BadArguments.
    /// </summary>
    private static string Description() => $"""
        A 2D physics puzzle game: drag the ball back in the slingshot, release, and let physics do the rest.
        Without options it opens the menu in a window.

        {string.Join("\n", TextWrap.Wrap($"Key names for --press: {KeyNames()}.", 110, ""))}

        Exit codes: 0 done; 1 the run failed (no display or OpenGL to open a window on, a screenshot not written);
        2 bad arguments (also a level or scene the game does not have, or a data folder that cannot be used).
        """;

    /// <summary>The library's parse of <paramref name="args"/>, with every fault among its errors.</summary>
    public static ParseResult Check(string[] args) => Command.Parse(args);

    public static CommandLine Parse(string[] args)
    {
        var parsed = Check(args);
        // Joins all faults into one message, so the user can mend them in one go. Any also covers
        // the unknown words, which the Errors list alone would miss.
        if (UsageErrors.Any(parsed)) throw new FormatException(string.Join("; ", UsageErrors.Lines(parsed)));
        return From(parsed);
    }

    /// <summary>The options of a parse without errors.</summary>
    public static CommandLine From(ParseResult parsed) => new()
    {
        level = parsed.GetValue(LevelOption),
        editor = parsed.GetValue(EditorOption),
        designer = parsed.GetValue(DesignerOption),
        import = parsed.GetValue(ImportOption),
        click = parsed.GetValue(ClickOption),
        scene = parsed.GetValue(SceneOption),
        headless = parsed.GetValue(HeadlessOption),
        shot = parsed.GetValue(ShotOption),
        replay = parsed.GetValue(ReplayOption),
        frames = parsed.GetValue(FramesOption),
        screenshot = parsed.GetValue(ScreenshotOption),
        dataDir = parsed.GetValue(DataDirOption),
        fps = parsed.GetValue(FpsOption),
        window = parsed.GetValue(WindowOption),
        fullscreen = parsed.GetValue(FullscreenOption),
        press = parsed.GetValue(PressOption),
        writeIcon = parsed.GetValue(WriteIconOption),
        verbose = parsed.GetValue(VerboseOption),
    };

    /// <summary>
    /// Each rule is tested on its own, so one command line can break several. For example,
    /// --headless --fps 30 gives two errors: the frame rate needs a window, and the headless run
    /// has nothing to end it.
    /// </summary>
    private static void CheckCombinations(CommandResult result)
    {
        // True only for an option that was typed: the library can also hold a result for one
        // filled in by default, which it marks as implicit. This looks at presence, not at the
        // value.
        bool Given(Option option) => result.GetResult(option) is { Implicit: false };
        bool headless = Given(HeadlessOption), editor = Given(EditorOption);
        // Adding an error does not stop the method, so the rules that follow still run.
        void Refuse(bool when, string message)
        {
            if (when) result.AddError(message);
        }
        // --frames is not refused here, and it is what lets a scene open headless, since the last
        // headless rule accepts it.
        Refuse(Given(SceneOption) && (editor || Given(LevelOption) || Given(ShotOption)), "--scene opens a scene by itself, without --level, --editor or --shot");
        Refuse(Given(ClickOption) && !editor, "--click clicks in the editor; add --editor");
        Refuse(Given(DesignerOption) && !editor, "--designer is a mode of the editor; add --editor");
        // Together with the rules for --replay and --headless this rules out a headless import:
        // --headless demands --shot, --replay or --frames, and each of these is refused beside
        // --import.
        Refuse(Given(ImportOption) && (editor || Given(SceneOption) || Given(LevelOption) || Given(ShotOption) || Given(FramesOption)),
            "--import adds a level and stops; give it alone (with --data-dir if you like)");
        Refuse(editor && Given(ShotOption), "--shot plays a level, not the editor");
        // The picture is of the last frame, so a frame count has to say which one that is.
        Refuse(Given(ScreenshotOption) && !Given(FramesOption), "--screenshot needs --frames");
        Refuse(Given(ScreenshotOption) && headless, "--screenshot needs the window; drop --headless");
        Refuse(Given(FpsOption) && headless, "--fps sets the window's frame rate; drop --headless");
        Refuse(headless && (Given(WindowOption) || Given(FullscreenOption) || Given(PressOption)), "--window, --fullscreen and --press need the window; drop --headless");
        Refuse(Given(ReplayOption) && (editor || Given(SceneOption) || Given(LevelOption) || Given(ShotOption) || Given(ImportOption)),
            "--replay plays the level its code names; give it without --level, --shot, --scene, --editor or --import");
        // Gives a run without a window an end: the outcome of a shot or replay, or a number of
        // frames. With --editor only --frames will do, since the editor refuses the other two.
        Refuse(headless && !Given(ShotOption) && !Given(ReplayOption) && !Given(FramesOption), "--headless needs --shot, --replay or --frames");
        // --write-icon is itself one of the typed options counted, so more than one means it has
        // company. Counting instead of naming them covers options added later, and also refuses
        // harmless ones such as --verbose.
        Refuse(Given(WriteIconOption) && result.Children.Count(c => c is OptionResult { Implicit: false }) > 1, "--write-icon writes the icon and stops; give it alone");
        Refuse(Given(WindowOption) && Given(FullscreenOption), "--window opens a window of that size and --fullscreen opens full screen; give one of them");
    }

    /// <summary>
    /// Reads the first token only. A result without tokens yields a text too, so the parsers can go
    /// straight to their checks and messages without guarding the index.
    /// </summary>
    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    /// <summary>
    /// An option's argument has the option's result as its parent, so one parser can serve several
    /// options and still name the right one in its message.
    /// </summary>
    private static string Name(ArgumentResult result) => result.Parent is OptionResult option ? option.Option.Name : "the value";

    /// <summary>
    /// Like the parsers below, it returns null after adding an error. That null looks the same as
    /// an option not given, which is why the errors must be checked before the values are used.
    /// </summary>
    private static int? WholeNumber(ArgumentResult result, int min)
    {
        string text = Token(result);
        // NumberStyles.None takes digits only, so a sign, a space or a separator fails, as does a
        // number too large for an int. With a minimum of 1, "0" parses but fails the comparison.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= min) return value;
        result.AddError($"{Name(result)} needs a whole number of at least {min}, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// "Escape@10,F11@20" becomes two entries in the order typed. They are neither sorted nor
    /// checked for repeats, so a reader cannot count on rising frames.
    /// </summary>
    private static (KeyCode, int)[]? Presses(ArgumentResult result)
    {
        string text = Token(result);
        var parts = text.Split(',');
        var presses = new (KeyCode, int)[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var pair = parts[i].Split('@');
            // The first bad entry rejects the whole list. A comma at the end leaves an empty last
            // entry, which has no @ and is refused as well; frame 0 is accepted.
            if (pair.Length != 2 || Key(pair[0]) is not KeyCode key
                || !int.TryParse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            {
                result.AddError($"{Name(result)} needs KEY@FRAME[,KEY@FRAME...] with a key name from --help (such as Escape, F11, S or Enter), not \"{parts[i]}\"");
                return null;
            }
            presses[i] = (key, frame);
        }
        return presses;
    }

    /// <summary>The key of a name, in any case; digits alone are not names (the digit keys are Alpha0 to Alpha9).</summary>
    private static KeyCode? Key(string name)
    {
        if (string.Equals(name, EnterKey, StringComparison.OrdinalIgnoreCase)) return KeyCode.Return;
        // Enum.TryParse also accepts numbers, so without the letter test "13" would pass as
        // whichever key has that value.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse(name, true, out KeyCode key)
            || key == KeyCode.None || !Enum.IsDefined(key))
            return null;
        return key;
    }

    /// <summary>
    /// Splits at a small x only, so "1280x720" gives (1280, 720), while "1280X720" stays in one
    /// piece and is refused, as is a size with a third part.
    /// </summary>
    private static (int, int)? WindowSize(ArgumentResult result)
    {
        string text = Token(result);
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 200 and <= 16384 && h is >= 200 and <= 16384)
            return (w, h);
        result.AddError($"{Name(result)} needs a size WIDTHxHEIGHT of 200 to 16384 pixels each, not \"{text}\"");
        return null;
    }

    /// <summary>
    /// Serves --shot and --click. "-0.5,0.2" gives the vector (-0.5, 0.2).
    /// </summary>
    private static Vector2? Offset(ArgumentResult result)
    {
        string text = Token(result);
        var parts = text.Split(',');
        // The invariant culture fixes the point as decimal sign on every system, which leaves the
        // comma free to separate the two numbers. The limits are written as "at most" tests on
        // purpose: the float parser can return NaN or infinity, and both fail them.
        if (parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float dx)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float dy)
            && MathF.Abs(dx) <= MaxOffset && MathF.Abs(dy) <= MaxOffset)
            return new Vector2(dx, dy);
        result.AddError($"{Name(result)} needs two numbers between -{MaxOffset} and {MaxOffset} separated by a comma, not \"{text}\"");
        return null;
    }

    /// <summary>A PNG file name in a folder that exists: a missing folder must not cost a whole run before it is found.</summary>
    private static string? PngInExistingFolder(ArgumentResult result)
    {
        string path = Token(result);
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            result.AddError($"{Name(result)} saves a PNG file and needs a name ending in .png, not \"{path}\"");
            return null;
        }
        // The full path is needed because a bare name such as "shot.png" has no folder part; it
        // resolves to the working directory. A path without a parent folder ends in the error
        // below.
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        if (!Directory.Exists(folder))
        {
            result.AddError($"{Name(result)} writes into the folder \"{folder}\", which does not exist");
            return null;
        }
        // Returned as typed, so a relative name is resolved again when the file is written and the
        // working directory must not change in between.
        return path;
    }

    /// <summary>
    /// Refuses only a blank name. Whether the folder exists or can be written is not looked at
    /// here, and the path is returned untrimmed.
    /// </summary>
    private static string? Folder(ArgumentResult result)
    {
        string path = Token(result);
        if (path.Trim().Length > 0) return path;
        result.AddError($"{Name(result)} needs a folder");
        return null;
    }
}
