using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The size of the HUD's, cards' and menus' text: 100, 125 or 150 %.</summary>
public static partial class Progress
{
    public const string TextScaleKey = "TextScale";
    public static readonly int[] TextScales = { 100, 125, 150 };

    /// <summary>In percent; a stored value that is not one of the sizes reads as 100.</summary>
    public static int TextScalePercent
    {
        get
        {
            int stored = PlayerPrefs.GetInt(TextScaleKey, TextScales[0]);
            return Array.IndexOf(TextScales, stored) >= 0 ? stored : TextScales[0];
        }
        set => PlayerPrefs.SetInt(TextScaleKey, Array.IndexOf(TextScales, value) >= 0 ? value : TextScales[0]);
    }

    public static float TextScale => TextScalePercent / 100f;

    /// <summary>The next size up, after the largest the first again.</summary>
    public static void NextTextScale() =>
        TextScalePercent = TextScales[(Array.IndexOf(TextScales, TextScalePercent) + 1) % TextScales.Length];
}
