using System;
using System.Numerics;
using Tessaly.Engine;

/// <summary>Keeps the width (or height, or a blend) of the view that the scenes were laid out for on any screen shape.</summary>
public class CameraConstantWidth : MonoBehaviour
{
    public Vector2 DefaultResolution = new(720, 1280);
    public float WidthOrHeight;
    /// <summary>How much more (above 1) or less of the laid-out view is shown; the level editor zooms with it.</summary>
    public float zoom = 1f;

    [NonSerialized] private Camera componentCamera = null!;
    [NonSerialized] private float initialSize;
    [NonSerialized] private float targetAspect;
    [NonSerialized] private float initialFov;
    [NonSerialized] private float horizontalFov = 120f;

    protected override void Start()
    {
        componentCamera = GetComponent<Camera>()!;
        initialSize = componentCamera.orthographicSize;
        targetAspect = DefaultResolution.X / DefaultResolution.Y;
        initialFov = componentCamera.fieldOfView;
        horizontalFov = CalcVerticalFov(initialFov, 1f / targetAspect);
        Fit();
    }

    protected override void Update() => Fit();

    private void Fit()
    {
        float aspect = componentCamera.aspect;
        if (componentCamera.orthographic)
        {
            float constantWidthSize = initialSize * (targetAspect / aspect);
            componentCamera.orthographicSize = Blend(constantWidthSize, initialSize, WidthOrHeight) * zoom;
        }
        else
        {
            float constantWidthFov = CalcVerticalFov(horizontalFov, aspect);
            componentCamera.fieldOfView = Blend(constantWidthFov, initialFov, WidthOrHeight);
        }
    }

    private static float Blend(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static float CalcVerticalFov(float hFovInDeg, float aspectRatio)
    {
        float hFovInRads = hFovInDeg * 0.017453292f;
        float vFovInRads = 2f * MathF.Atan(MathF.Tan(hFovInRads / 2f) / aspectRatio);
        return vFovInRads * 57.29578f;
    }
}
