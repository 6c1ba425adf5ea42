/*
 * Builds a card of shortcut texts over the editor's canvas and shows or hides it. Build lays out
 * the static table once, from top to bottom, and leaves the card inactive; Toggle then flips its
 * active state, which IsOpen reads back. The component sits on the canvas object rather than on
 * the card, so hiding the card leaves the component's own object active.
 */
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>The editor's key card over the level, opened and closed with F1; while it is open the keys are its own.</summary>
public class EditorHelp : MonoBehaviour
{
    private const int HeadingSize = 26;
    private const int LineSize = 18;
    private const float LineHeight = 23f;

    /// <summary>
    /// These are display strings with no link to the key handling, so a changed shortcut has to be
    /// changed here by hand. The card's height is fixed, so an added line must also fit under the
    /// last one; the sum is worked out in Build.
    /// </summary>
    private static readonly (string group, (string keys, string what)[] lines)[] Card =
    {
        ("Files", new[]
        {
            ("Ctrl+S", "save a new level under the panel's number"),
            ("Ctrl+O", "replace the panel's level; asks if not the loaded one"),
            ("Ctrl+L", "load the panel's level; asks over unsaved edits"),
            ("Ctrl+E / Ctrl+I", "export to a file and the clipboard / import"),
            ("digits, PageUp/Down", "the level number; Backspace takes back a digit"),
            ("Ctrl+B", "browse the levels as pictures; click one to open it"),
        }),
        ("Placing and selecting", new[]
        {
            ("click a template", "then click in the level to place it; Esc cancels"),
            ("click, Shift+click", "select an object, add or remove one"),
            ("drag on empty ground", "select what the box touches (Shift adds)"),
            ("Ctrl+A", "select every placed object"),
            ("drag, arrows", "move the selection (Shift: fine step)"),
            ("click a field", "type the x, y, angle, width or height; Enter sets it"),
        }),
        ("Shaping", new[]
        {
            ("Q / E, Alt+wheel", "turn by 15° (Shift: 1°)"),
            ("W / S, Ctrl+wheel", "scale by 10 % (Shift: 1 %)"),
            ("F", "mirror"),
            ("Ctrl+D, Delete", "duplicate, delete"),
            ("Ctrl+C / Ctrl+V", "copy / paste, also into another level"),
            ("Ctrl+Z / Ctrl+Y", "undo / redo"),
        }),
        ("View and play", new[]
        {
            ("wheel, middle drag", "zoom under the pointer, pan"),
            ("G, Shift+G", "grid on or off, next grid size"),
            ("P, then R", "test play with the clock; put everything back"),
            ("Ctrl+P", "prove: the heat map of drags; click a cell to play it"),
            ("F1, Esc", "close this card"),
        }),
    };

    [System.NonSerialized] public GameObject card = null!;

    public bool IsOpen => card.activeSelf;

    public static EditorHelp Build(Transform canvas)
    {
        var help = canvas.gameObject.AddComponent<EditorHelp>();
        help.card = Box("KeyCard", canvas, Centre, Vector2.Zero, new Vector2(700f, 764f));
        var card = Fill(help.card, UiStyle.Backdrop);
        card.outlineColor = UiStyle.Accent;
        card.outlineWidth = 2f;
        float y = -24f;
        Label(Box("Heading", help.card.transform, Top, new Vector2(0f, y), new Vector2(640f, 36f)), "Editor keys", HeadingSize, UiStyle.Text, TextAnchor.MiddleCenter)
            .fontStyle = FontStyle.Bold;
        y -= 52f;
        foreach (var (group, lines) in Card)
        {
            Label(Box(group, help.card.transform, TopLeft, new Vector2(24f, y), new Vector2(660f, LineHeight)), group, LineSize + 2, UiStyle.Accent, TextAnchor.MiddleLeft)
                .fontStyle = FontStyle.Bold;
            y -= LineHeight + 4f;
            foreach (var (keys, what) in lines)
            {
                Label(Box("Keys", help.card.transform, TopLeft, new Vector2(24f, y), new Vector2(220f, LineHeight)), keys, LineSize, UiStyle.Text, TextAnchor.MiddleLeft)
                    .fontStyle = FontStyle.Bold;
                // The keys column ends at 24 + 220 = 244, so this one starts at 250 and ends at
                // 690, inside the card's 700.
                Label(Box("What", help.card.transform, TopLeft, new Vector2(250f, y), new Vector2(440f, LineHeight)), what, LineSize, UiStyle.Text, TextAnchor.MiddleLeft);
                y -= LineHeight;
            }
            y -= 14f;
        }
        // Hidden once filled, so the first Toggle opens it.
        help.card.SetActive(false);
        return help;
    }

    public void Toggle() => card.SetActive(!card.activeSelf);
}
