/*
 * Holds the menu's fixed colours, each parsed from its hex string once, when the class is
 * initialised, and read-only after that.
 */
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The menu's own colours, beside the game's <see cref="Palette"/>.</summary>
internal static class MenuPalette
{
    /// <summary>
    /// Shares its hex with Backdrop but at 0.85 alpha, so a change of hue belongs in both.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#10131C").WithAlpha(0.85f);
    public static readonly Color Backdrop = Color.FromHex("#10131C");
    public static readonly Color Accent = Color.FromHex("#F2C14E");
    public static readonly Color Ink = Color.FromHex("#151821");
    public static readonly Color Paper = Color.FromHex("#F4F1EA");
    public static readonly Color Muted = Color.FromHex("#474D5E");
    public static readonly Color Locked = Color.FromHex("#2B2F3A");
    public static readonly Color Solved = Color.FromHex("#7BD389");
}
