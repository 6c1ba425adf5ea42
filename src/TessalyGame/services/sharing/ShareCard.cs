using System;
using Tessaly.Engine;

namespace TessalyGame.Sharing;

/// <summary>The picture a share sends besides the screenshot: the game's sky with a ball on its way, drawn in pixels.</summary>
internal static class ShareCard
{
    private const int Width = 180;
    private const int Height = 320;
    private static readonly float BallRadiusSquared = MathF.Pow(Width * 0.12f, 2f);

    // Filled as one array rather than one call a pixel.
    public static Texture2D Create()
    {
        var card = new Texture2D(Width, Height, TextureFormat.RGB24);
        Color32 top = Palette.SkyTop, bottom = Palette.SkyBottom, ball = Palette.Ball;
        var pixels = new Color32[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            var sky = Color32.Lerp(bottom, top, y / (Height - 1f));
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = InBall(x, y) ? ball : sky;
        }
        card.SetPixels32(pixels);
        card.Apply();
        return card;
    }

    private static bool InBall(int x, int y)
    {
        float dx = x - Width * 0.62f, dy = y - Height * 0.58f;
        return dx * dx + dy * dy <= BallRadiusSquared;
    }
}
