using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tessaly.Engine.Raylib;

/// <summary>
/// The render target a frame is drawn into: the logical screen's height, and as wide as the window's shape asks,
/// with the logical screen in the middle. It is made again when the width changes.
/// </summary>
internal sealed class Surface : System.IDisposable
{
    public RenderTexture2D target { get; private set; }

    public int width => target.Texture.Width;
    public int height => target.Texture.Height;

    /// <summary>Pixels of margin left of the logical screen.</summary>
    public int margin => (width - Screen.width) / 2;

    public Surface(int width, int height) => target = Load(width, height);

    public void Fit(int windowWidth, int windowHeight)
    {
        int wanted = WindowLayout.SurfaceWidth(windowWidth, windowHeight, Screen.width, Screen.height);
        if (wanted == width && Screen.height == height) return;
        RL.UnloadRenderTexture(target);
        target = Load(wanted, Screen.height);
    }

    private static RenderTexture2D Load(int width, int height)
    {
        var texture = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose() => RL.UnloadRenderTexture(target);
}
