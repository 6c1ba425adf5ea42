using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The colours and type sizes of every screen (menu, grid, overlay), for the 720 × 1280 logical screen.</summary>
internal static class UiStyle
{
    public static readonly Color Panel = Color.FromHex("#10131C").WithAlpha(0.85f);
    /// <summary>
    /// Every card (dialogs, pause, the win panel, alerts): near opaque, so nothing it covers reads through its
    /// text, with an edge that sets it off from the dim behind it.
    /// </summary>
    public static readonly Color Card = Color.FromHex("#10131C").WithAlpha(0.97f);
    public static readonly Color CardEdge = Color.FromHex("#474D5E");
    public const float CardEdgeWidth = 2f;
    public static readonly Color Backdrop = Color.FromHex("#10131C");
    public static readonly Color Accent = Color.FromHex("#F2C14E");
    public static readonly Color Ink = Color.FromHex("#151821");
    public static readonly Color Text = Color.FromHex("#F4F1EA");
    public static readonly Color Muted = Color.FromHex("#474D5E");
    /// <summary>An outlined button's face: just enough to read as a surface on a card.</summary>
    public static readonly Color SecondaryFill = Color.FromHex("#F4F1EA").WithAlpha(0.06f);
    public static readonly Color Locked = Color.FromHex("#2B2F3A");
    /// <summary>Text on something locked: readable, but plainly not on offer.</summary>
    public static readonly Color Dimmed = Color.FromHex("#F4F1EA").WithAlpha(0.65f);
    public static readonly Color Solved = Color.FromHex("#7BD389");
    public static readonly Color Warning = Color.FromHex("#E84A3C");
    /// <summary>
    /// Warning words and digits (the countdown, an error): the brighter warning accent, which keeps 4.5:1 on the
    /// bar and the cards under every colour-blind simulation, where #E84A3C falls to 3.4:1 under protanopia.
    /// </summary>
    public static readonly Color WarningText = Color.FromHex("#FF6A3D");
    public static readonly Color Heart = Color.FromHex("#E84A3C");

    /// <summary>The dim behind a dialog: what it covers recedes instead of showing through.</summary>
    public const float DialogDim = 0.88f;

    public const int HeadingSize = 48;
    public const int BodySize = 28;
    /// <summary>The smallest text: 24 canvas units stay above 12 physical pixels in the default 540 × 960 window.</summary>
    public const int SmallSize = 24;
    public const int HudSize = 32;
    public const float CornerRadius = 16f;
    /// <summary>The outline of a secondary or destructive button, in canvas units.</summary>
    public const float ButtonOutline = 3f;
    /// <summary>The gold rim of a level tile or pack that can be played but is not yet solved.</summary>
    public const float OpenOutline = 4f;
    /// <summary>How far a full-screen dim reaches past each side of the frame, into a wide window's margins.</summary>
    public const float BackdropOverhang = 2400f;
}
