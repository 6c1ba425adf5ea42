namespace Tessaly.Engine;

/// <summary>One runtime's screen size.</summary>
internal sealed class ScreenState
{
    public int width = Screen.DesignWidth;
    public int height = Screen.DesignHeight;
}
