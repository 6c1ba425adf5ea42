namespace Tessaly.Engine.Rendering;

/// <summary>Text to draw inside a box in screen pixels; the host measures and places it by the alignment.</summary>
public struct TextRun
{
    public string text;
    public Rect box;
    /// <summary>Height of a line in screen pixels.</summary>
    public float fontSize;
    public Color32 color;
    public TextAnchor alignment;
    public bool bold;
}
