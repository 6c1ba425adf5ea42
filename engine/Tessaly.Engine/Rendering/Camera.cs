using System;
using System.Collections.Generic;
using System.Numerics;

namespace Tessaly.Engine;

/// <summary>
/// A view of the world. Screen points are in pixels with the origin at the bottom left; world points map
/// through the camera's position and its orthographic size (half the view height) or field of view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    /// <summary>What the frame is cleared to before the world is drawn.</summary>
    public Color backgroundColor = new(0.19215687f, 0.3019608f, 0.4745098f);
    private float? aspectOverride;

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            var live = EngineRuntime.current.cameras.live;
            for (int i = 0; i < live.Count; i++)
                if (live[i].gameObject.CompareTag(MainCameraTag)) return live[i];
            return null;
        }
    }

    public static IReadOnlyList<Camera> allCameras => EngineRuntime.current.cameras.live;

    /// <summary>Width over height; follows the screen unless set.</summary>
    public float aspect
    {
        get => aspectOverride ?? (float)Screen.width / Screen.height;
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>The part of the world this camera shows at the given depth.</summary>
    public Rect ViewRect(float depth = 0f)
    {
        var half = HalfExtents(depth);
        var pos = transform.position;
        return new Rect(pos.X - half.X, pos.Y - half.Y, half.X * 2f, half.Y * 2f);
    }

    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var half = HalfExtents(screen.Z);
        var pos = transform.position;
        float nx = screen.X / Screen.width * 2f - 1f;
        float ny = screen.Y / Screen.height * 2f - 1f;
        return new Vector3(pos.X + nx * half.X, pos.Y + ny * half.Y, pos.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var pos = transform.position;
        float depth = world.Z - pos.Z;
        var half = HalfExtents(depth);
        float sx = ((world.X - pos.X) / half.X + 1f) * 0.5f * Screen.width;
        float sy = ((world.Y - pos.Y) / half.Y + 1f) * 0.5f * Screen.height;
        return new Vector3(sx, sy, depth);
    }

    /// <summary>Half the width and height of the view at a distance in front of the camera.</summary>
    public Vector2 HalfExtents(float depth = 0f)
    {
        float halfHeight = orthographic
            ? orthographicSize
            : MathF.Abs(depth) * MathF.Tan(fieldOfView * 0.5f * Angles.Deg2Rad);
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    protected internal override void OnEnable() => EngineRuntime.current.cameras.live.Add(this);

    protected internal override void OnDisable() => EngineRuntime.current.cameras.live.Remove(this);

}
