/*
 * Builds the editor's canvas and keeps its texts in step with the editor. Build makes one of two
 * forms, chosen by whether a test play is running: a single reset row, or the full set of rows
 * with palette and key card. Buttons call straight into LevelEditor and change nothing here;
 * Refresh then copies the editor's state into the widgets. A change therefore shows only after the
 * next Refresh.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>
/// The editor's panel above the game's frame (file operations, history, test play, proof, level number, time
/// limit, grid, the selection and its settings) and, below it, the last message, the proof's progress and the
/// palette of templates.
/// </summary>
public class EditorPanel : MonoBehaviour
{
    /// <summary>
    /// Each knob is 232 wide and starts 236 after the one before, so the third ends at 12 + 472 +
    /// 232 = 716. A fourth would not fit in the 720 wide band.
    /// </summary>
    public const int KnobCount = 3;
    /// <summary>
    /// Both bands are this tall, so the camera's fit of the game's frame between them stays centred. The top one
    /// holds its rows at the game's smallest text (24 units, 16 pixels in the window a 1280 × 1024 screen opens).
    /// </summary>
    public const float BandHeight = 232f;
    /// <summary>Where the palette hangs from the bottom band's top, under the two lines of the last message.</summary>
    public const float PaletteFrom = 70f;
    private const int ButtonText = UiStyle.SmallSize;
    private const int SmallText = UiStyle.SmallSize;
    private const int KeysText = UiStyle.SmallSize;
    private const int FileButtonsPerRow = 5;
    private static readonly Vector2 FileButton = new(136f, 52f);
    /// <summary>
    /// Row offsets count down from the band's top. The file buttons end at -114, this row spans
    /// -120 to -156, the selection row -160 to -190 and the knobs -194 to -226, which leaves 6 of
    /// the band's 232 units. A taller row means moving those below it.
    /// </summary>
    private const float LevelRowY = -120f;
    private const float SelectionRowY = -160f;
    private const float KnobRowY = -194f;
    /// <summary>
    /// Fields start here and advance by 106, so a fifth ends at 180 + 424 + 102 = 706; a sixth
    /// would run past the band's 720.
    /// </summary>
    private const float FieldsFrom = 180f;
    private const float FieldWidth = 102f;
    /// <summary>
    /// Equal to the message's width, so a finished bar spans the text above it.
    /// </summary>
    private const float ProgressWidth = 688f;
    private static readonly Vector2 StepButton = new(36f, 36f);

    [NonSerialized] public LevelEditor editor = null!;
    [NonSerialized] public Text levelValue = null!;
    [NonSerialized] public Text timeValue = null!;
    [NonSerialized] public Text gridCaption = null!;
    [NonSerialized] public Text sourceText = null!;
    [NonSerialized] public Text selectionText = null!;
    [NonSerialized] public readonly List<(LevelEditor.Property property, GameObject field, Text text)> fields = new();
    [NonSerialized] public Text messageText = null!;
    /// <summary>
    /// Null in a test play, as is help, because Build makes them only for editing.
    /// </summary>
    [NonSerialized] public EditorPalette? palette;
    [NonSerialized] public EditorHelp? help;
    [NonSerialized] public RectTransform? provingBar;
    [NonSerialized] public readonly List<EditorKnob> knobs = new();
    /// <summary>Built for a test play: the scene shows the live level, not the editing tools.</summary>
    [NonSerialized] public bool forTestPlay;

    /// <summary>
    /// The editor's session must be set before this call, because it decides which form is built.
    /// </summary>
    public static EditorPanel Build(LevelEditor editor, GameObject[] templates)
    {
        var root = new GameObject("EditorCanvas");
        root.AddComponent<Canvas>().sortingOrder = 10;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var panel = root.AddComponent<EditorPanel>();
        // Has to be set before the rows are built, since they bind their buttons to this editor's
        // methods.
        panel.editor = editor;
        var top = Box("Panel", root.transform, Top, Vector2.Zero, new Vector2(720f, BandHeight));
        Fill(top, UiStyle.Panel, ImageShape.Rectangle);
        var bottom = Box("PaletteBand", root.transform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(720f, BandHeight));
        // While editing, the palette's own backdrop is drawn under its pictures; the band only catches the clicks.
        Fill(bottom, editor.session.testPlaying ? UiStyle.Backdrop : Color.clear, ImageShape.Rectangle);
        panel.messageText = Label(Box("Message", bottom.transform, TopLeft, new Vector2(16f, -4f), new Vector2(688f, 56f)),
            "", SmallText, UiStyle.Text, TextAnchor.MiddleLeft);
        panel.forTestPlay = editor.session.testPlaying;
        // Starts with no width, which Refresh sets. It lies from -66 to -70, between the message's
        // end at -60 and the palette's start at -70.
        var bar = Box("ProvingBar", bottom.transform, TopLeft, new Vector2(16f, 4f - PaletteFrom), new Vector2(0f, 4f));
        Fill(bar, UiStyle.Accent, ImageShape.Rectangle);
        panel.provingBar = bar.GetComponent<RectTransform>();
        if (panel.forTestPlay) panel.BuildTestPlayRow(top.transform);
        else
        {
            panel.BuildFileRow(top.transform);
            panel.BuildLevelRow(top.transform);
            panel.BuildSelectionRows(top.transform);
            panel.palette = EditorPalette.Build(bottom.transform, editor, templates);
            panel.help = EditorHelp.Build(root.transform);
        }
        return panel;
    }

    private void BuildFileRow(Transform top)
    {
        var actions = new (string caption, string keys, Action run)[]
        {
            ("Save", "Ctrl+S", editor.SaveNew), ("Overwrite", "Ctrl+O", editor.Overwrite), ("Load", "Ctrl+L", editor.Load),
            ("Clear", "Ctrl+N", editor.Clear), ("Undo", "Ctrl+Z", editor.Undo), ("Redo", "Ctrl+Y", editor.Redo),
            ("Play", "P", editor.StartTestPlay), ("Prove", "Ctrl+P", editor.Prove), ("Export", "Ctrl+E", editor.Export),
            ("Import", "Ctrl+I", editor.Import),
        };
        // Two rows of five, so each caption has its shortcut under it at full size.
        for (int i = 0; i < actions.Length; i++)
        {
            var (caption, keys, run) = actions[i];
            // Columns are 140 apart and rows 56. Button 7, Prove, is column 2 of row 1, at (290,
            // -62).
            var at = new Vector2(10f + i % FileButtonsPerRow * (FileButton.X + 4f), -6f - i / FileButtonsPerRow * (FileButton.Y + 4f));
            ShowKeys(Chip(top, caption, at, FileButton, run), keys);
        }
    }

    private void BuildLevelRow(Transform top)
    {
        float y = LevelRowY;
        Caption(top, "Level", new Vector2(10f, y), 62f);
        Chip(top, "-", new Vector2(72f, y), StepButton, editor.PreviousLevelNumber);
        levelValue = Value(top, new Vector2(110f, y), 64f);
        Chip(top, "+", new Vector2(176f, y), StepButton, editor.NextLevelNumber);
        Caption(top, "Time", new Vector2(222f, y), 58f);
        Chip(top, "-", new Vector2(280f, y), StepButton, editor.ShorterTime);
        timeValue = Value(top, new Vector2(318f, y), 82f);
        Chip(top, "+", new Vector2(402f, y), StepButton, editor.LongerTime);
        var grid = Chip(top, "Grid", new Vector2(446f, y), new Vector2(168f, StepButton.Y), editor.ToggleGrid);
        // Keeps the button's own label, so that Refresh can replace the text "Grid" with the step
        // or the off state.
        gridCaption = grid.GetComponentInChildren<Text>(true)!;
        sourceText = Label(Box("Source", top, TopLeft, new Vector2(616f, y), new Vector2(96f, StepButton.Y)),
            "", SmallText, UiStyle.Text, TextAnchor.MiddleCenter);
    }

    private void BuildSelectionRows(Transform top)
    {
        // Top-aligned, so its first line stays level with the fields however many lines it takes.
        selectionText = Label(Box("Selection", top, TopLeft, new Vector2(12f, SelectionRowY - 3f), new Vector2(696f, 30f)),
            "", SmallText, UiStyle.Text, TextAnchor.UpperLeft);
        float x = FieldsFrom;
        // Walks the enum, so a new Property gets a field without further code here, as long as the
        // row has room for it.
        foreach (var property in Enum.GetValues<LevelEditor.Property>())
        {
            var field = Box("Field" + property, top, TopLeft, new Vector2(x, SelectionRowY), new Vector2(FieldWidth, 30f));
            var face = Fill(field, UiStyle.Muted);
            face.cornerRadius = 6f;
            // The loop variable is new in each pass, so each button keeps its own property.
            field.AddComponent<Button>().onClick.AddListener(() => editor.StartTyping(property));
            var text = Label(Stretch("Value", field.transform), "", KeysText, UiStyle.Text, TextAnchor.MiddleCenter);
            fields.Add((property, field, text));
            x += FieldWidth + 4f;
        }
        for (int i = 0; i < KnobCount; i++)
        {
            var at = new Vector2(12f + i * 236f, KnobRowY);
            var knob = Box("Knob" + i, top, TopLeft, at, new Vector2(232f, 32f));
            // The empty action only fills Chip's parameter; EditorKnob.Bind removes it before
            // adding the real one.
            var minus = Chip(knob.transform, "-", Vector2.Zero, new Vector2(32f, 32f), () => { });
            var caption = Label(Box("Caption", knob.transform, TopLeft, new Vector2(34f, 0f), new Vector2(164f, 32f)),
                "", KeysText, UiStyle.Text, TextAnchor.MiddleCenter);
            var plus = Chip(knob.transform, "+", new Vector2(200f, 0f), new Vector2(32f, 32f), () => { });
            knobs.Add(new EditorKnob(knob, caption, minus.GetComponent<Button>()!, plus.GetComponent<Button>()!));
            // Stays hidden until Bind gives it a setting, and until then its Refresh does nothing.
            knob.SetActive(false);
        }
    }

    private void BuildTestPlayRow(Transform top)
    {
        Chip(top, "Reset (R)", new Vector2(12f, -8f), new Vector2(200f, FileButton.Y), editor.ResetTestPlay);
        Label(Box("Help", top, TopLeft, new Vector2(12f, -60f), new Vector2(696f, 60f)),
            "Test play. R puts everything back as it was.",
            SmallText, UiStyle.Text, TextAnchor.UpperLeft);
    }

    /// <summary>
    /// Reads everything afresh from the editor and may be called at any time after Build. The
    /// message and the progress bar exist in both forms and are updated first.
    /// </summary>
    public void Refresh()
    {
        messageText.text = editor.session.message;
        messageText.color = editor.session.messageIsError ? UiStyle.WarningText : UiStyle.Solved;
        // ProvingDone scales the width as a fraction, so 0.25 gives 172 units. When no proof is
        // running the width is 0, which hides the bar; the height is kept.
        provingBar!.sizeDelta = new Vector2(editor.IsProving ? ProgressWidth * editor.ProvingDone : 0f, provingBar.sizeDelta.Y);
        // The widgets below were not built for a test play, so going on would meet null
        // references.
        if (forTestPlay) return;
        levelValue.text = editor.session.levelNumber.ToString(CultureInfo.InvariantCulture);
        // At most one decimal, with a point in any system language: 30 shows as "30 s" and 12.5 as
        // "12.5 s".
        timeValue.text = editor.manager.timeLvl.ToString("0.#", CultureInfo.InvariantCulture) + " s";
        gridCaption.text = editor.session.gridOn
            ? FormattableString.Invariant($"Grid {editor.session.gridStep:0.##} (G)") : "Grid off (G)";
        bool unsaved = editor.HasUnsavedChanges;
        // A level loaded as 12 and then edited reads "from 12 •"; a clean one without a source
        // reads "new".
        sourceText.text = (editor.session.sourceLevel is int from ? $"from {from}" : "new") + (unsaved ? " •" : "");
        sourceText.color = unsaved ? UiStyle.WarningText : UiStyle.Text;
        selectionText.text = editor.DescribeSelection();
        // Numbers can be typed only for a single selected object with no template armed. The
        // selection text then shrinks to 164 units, ending at 176, just before the first field at
        // 180.
        bool typedValues = editor.Selection.Count == 1 && editor.Armed == null;
        // Without the fields (and the knobs of a single object) the line may wrap onto the knobs' row.
        selectionText.rectTransform.sizeDelta = typedValues ? new Vector2(FieldsFrom - 16f, 30f) : new Vector2(696f, 60f);
        foreach (var (property, field, text) in fields)
        {
            bool shown = typedValues && editor.Shows(property);
            field.SetActive(shown);
            // A hidden field is left before FieldText is asked, so it keeps its old text until it
            // is shown again.
            if (!shown) continue;
            text.text = editor.FieldText(property);
            // The field being typed into swaps to a bright face with dark text; the others go back
            // to the plain colours, so no earlier highlight remains.
            field.GetComponent<Image>()!.color = editor.TypingInto == property ? UiStyle.Accent : UiStyle.Muted;
            text.color = editor.TypingInto == property ? UiStyle.Ink : UiStyle.Text;
        }
        foreach (var knob in knobs) knob.Refresh();
    }

    /// <summary>
    /// Makes a button whose caption is also its object's name. The object is returned so that
    /// callers can fetch its Button or Text.
    /// </summary>
    private static GameObject Chip(Transform parent, string caption, Vector2 position, Vector2 size, Action onClick)
    {
        var go = Box(caption, parent, TopLeft, position, size);
        Fill(go, UiStyle.Accent).cornerRadius = 8f;
        go.AddComponent<Button>().onClick.AddListener(onClick);
        Label(Stretch("Label", go.transform), caption, ButtonText, UiStyle.Ink, TextAnchor.MiddleCenter).fontStyle = FontStyle.Bold;
        return go;
    }

    // The shortcut under a button's caption, so the keys are learnt from the buttons themselves.
    private static void ShowKeys(GameObject chip, string keys)
    {
        // Fetched before the keys label is added, while the caption is the chip's only text. It
        // then moves to the top edge to leave the lower half for the keys.
        var caption = chip.GetComponentInChildren<Text>(true)!;
        caption.alignment = TextAnchor.UpperCenter;
        caption.fontSize = KeysText;
        Label(Stretch("Keys", chip.transform), keys, KeysText, UiStyle.Ink, TextAnchor.LowerCenter);
    }

    private static void Caption(Transform parent, string text, Vector2 position, float width) =>
        Label(Box(text, parent, TopLeft, position, new Vector2(width, StepButton.Y)), text, ButtonText, UiStyle.Text, TextAnchor.MiddleLeft);

    /// <summary>
    /// Returns an empty label, which the caller must keep, because Refresh fills it in.
    /// </summary>
    private static Text Value(Transform parent, Vector2 position, float width)
    {
        var label = Label(Box("Value", parent, TopLeft, position, new Vector2(width, StepButton.Y)), "", ButtonText, UiStyle.Accent, TextAnchor.MiddleCenter);
        label.fontStyle = FontStyle.Bold;
        return label;
    }
}
