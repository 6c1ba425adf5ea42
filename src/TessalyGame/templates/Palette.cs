using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The game's colours, one place for every template and scene. Colour follows what a thing does: what kills
/// (wire arcs, blades, blasts, enemy fire) is jagged and warm in the warning accent; mechanisms that help or
/// move things are steel and the mechanism yellow; blue and orange belong to the portals (and the sky).
/// </summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#1E2A44");
    public static readonly Color SkyBottom = Color.FromHex("#3B5B8C");
    public static readonly Color Wall = Color.FromHex("#2B2F3A");
    public static readonly Color Outline = Color.FromHex("#151821");
    public static readonly Color WallTopEdge = Color.FromHex("#474D5E");
    public static readonly Color Crate = Color.FromHex("#B5803F");
    public static readonly Color CratePlank = Color.FromHex("#7A5426");
    public static readonly Color Figure = Color.FromHex("#F4F1EA");
    public static readonly Color Ball = Color.FromHex("#F2C14E");
    public static readonly Color Wood = Color.FromHex("#6B4A2E");
    public static readonly Color Band = Color.FromHex("#3A2A1C");
    public static readonly Color Dot = Color.white.WithAlpha(0.8f);
    public static readonly Color Enemy = Color.FromHex("#5C6B3A");
    public static readonly Color Weapon = Color.FromHex("#3A3F47");
    public static readonly Color Bomb = Color.FromHex("#202020");
    public static readonly Color FuseSpark = Color.FromHex("#E84A3C");
    public static readonly Color BlastLight = Color.FromHex("#FFB347");
    public static readonly Color BlastDark = Color.FromHex("#E84A3C");
    public static readonly Color Detonator = Color.FromHex("#E8D44A");
    public static readonly Color Text = Color.FromHex("#F4F1EA");
    public static readonly Color PortalBlue = Color.FromHex("#3FA9F5");
    public static readonly Color PortalOrange = Color.FromHex("#F58A3F");
    public static readonly Color WireCore = Color.FromHex("#FFF3B0");
    public static readonly Color WireGlow = Color.FromHex("#FF6A3D").WithAlpha(0.5f);
    public static readonly Color Mechanism = Color.FromHex("#E8D44A");
    public static readonly Color Slime = Color.FromHex("#7BD389").WithAlpha(0.8f);
    public static readonly Color Steel = Color.FromHex("#C9CED6");
    public static readonly Color DarkSteel = Color.FromHex("#8A93A6");
    /// <summary>A mechanism's reach (the magnet's field): plain to see, and plainly not a danger.</summary>
    public static readonly Color Reach = Color.FromHex("#E8D44A").WithAlpha(0.55f);
    public static readonly Color Void = Color.FromHex("#07080D").WithAlpha(0.92f);
    public static readonly Color VoidRing = Color.FromHex("#C9CED6").WithAlpha(0.6f);
    public static readonly Color ButtonCap = Color.FromHex("#E8D44A");
    public static readonly Color MachineDark = Color.FromHex("#3A3F47");
    public const float OutlinePixels = 2f;
}
