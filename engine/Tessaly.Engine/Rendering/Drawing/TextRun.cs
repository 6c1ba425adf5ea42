namespace Tessaly.Engine.Rendering;

/// <summary>Text to draw inside a box in screen pixels; the host measures and places it by the alignment.</summary>
public struct TextRun
{
    public string text;
    public Rect box;
    /// <summary>Height of a line in screen pixels.</summary>
    public float fontSize;
    /// <summary>
    /// The least the host may shrink a text that outgrows its box to (its size before a canvas's text scale);
    /// at or above <see cref="fontSize"/> the text keeps its size.
    /// </summary>
    public float minFontSize;
    public Color32 color;
    public TextAnchor alignment;
    public bool bold;
}
