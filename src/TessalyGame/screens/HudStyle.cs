/*
 * Holds shared colours and sizes: the colours are parsed from hex once, when the type is
 * initialised, and the sizes are compile-time constants.
 */
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The overlay's palette and type sizes, for the 720 × 1280 logical screen.</summary>
internal static class HudStyle
{
    public static readonly Color Panel = Color.FromHex("#10131C").WithAlpha(0.85f);
    public static readonly Color ButtonFill = Color.FromHex("#F2C14E");
    public static readonly Color ButtonText = Color.FromHex("#151821");
    public static readonly Color Text = Color.FromHex("#F4F1EA");
    /// <summary>
    /// Same red as Heart, as ButtonFill and StarFilled share one yellow; separate entries let each
    /// use change alone.
    /// </summary>
    public static readonly Color Warning = Color.FromHex("#E84A3C");
    public static readonly Color Heart = Color.FromHex("#E84A3C");
    public static readonly Color StarFilled = Color.FromHex("#F2C14E");
    public static readonly Color StarEmpty = Color.FromHex("#474D5E");

    public const int HeadingSize = 48;
    public const int BodySize = 28;
    public const int HudSize = 32;
    public const float CornerRadius = 16f;
}
