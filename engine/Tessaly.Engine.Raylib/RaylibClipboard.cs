using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>The system clipboard, through the window's GLFW.</summary>
internal sealed class RaylibClipboard : IClipboardBackend
{
    public string Get() => RL.GetClipboardText_() ?? "";

    public void Set(string text) => RL.SetClipboardText(text);
}
