using System.Numerics;
using Tessaly.Engine.Rendering;

namespace Tessaly.Engine;

/// <summary>The main camera's mapping from world points to screen pixels, taken once per frame.</summary>
internal readonly struct WorldView
{
    private readonly Camera camera;
    private readonly Vector3 cameraPosition;

    public WorldView(Camera camera)
    {
        this.camera = camera;
        cameraPosition = camera.transform.position;
    }

    /// <summary>World to screen for things at world depth <paramref name="z"/>.</summary>
    public Affine2 WorldToScreen(float z)
    {
        var half = camera.HalfExtents(z - cameraPosition.Z);
        float sx = Screen.width * 0.5f / half.X;
        float sy = Screen.height * 0.5f / half.Y;
        var t = new Vector2(Screen.width * 0.5f - cameraPosition.X * sx, Screen.height * 0.5f - cameraPosition.Y * sy);
        return new Affine2(new Vector2(sx, 0f), new Vector2(0f, sy), t);
    }
}
