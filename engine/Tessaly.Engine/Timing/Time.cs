using System;

namespace Tessaly.Engine;

/// <summary>
/// Frame and physics time. Scaled time drives gameplay, delayed calls and coroutines; unscaled time is the
/// host's clock. Inside a physics step <see cref="deltaTime"/> is the step length.
/// </summary>
public static class Time
{
    internal const double Epsilon = 1e-9;
    public const float DefaultFixedDeltaTime = 0.02f;

    private static float scale = 1f;
    private static float fixedStep = DefaultFixedDeltaTime;
    private static float frameDelta;
    private static float frameUnscaledDelta;
    private static double scaledTime;
    private static double unscaled;
    private static double fixedClock;
    private static bool inFixedStep;

    public static float deltaTime => inFixedStep ? fixedStep : frameDelta;
    public static float unscaledDeltaTime => frameUnscaledDelta;
    public static float time => (float)(inFixedStep ? fixedClock : scaledTime);
    public static float unscaledTime => (float)unscaled;
    public static float realtimeSinceStartup => (float)unscaled;
    public static float fixedTime => (float)fixedClock;
    public static int frameCount { get; private set; }
    public static bool inFixedTimeStep => inFixedStep;

    /// <summary>Real-time frame lengths are capped so that a stall never floods the world with physics steps.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    public static float timeScale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
            scale = value;
        }
    }

    public static float fixedDeltaTime
    {
        get => fixedStep;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be finite and positive");
            fixedStep = value;
        }
    }

    internal static double timeAsDouble => scaledTime;

    internal static void BeginFrame(float unscaledDelta)
    {
        float dt = Math.Clamp(unscaledDelta, 0f, maximumDeltaTime);
        frameUnscaledDelta = dt;
        frameDelta = dt * scale;
        unscaled += dt;
        scaledTime += frameDelta;
        frameCount++;
    }

    internal static void BeginFixedStep()
    {
        fixedClock += fixedStep;
        inFixedStep = true;
    }

    internal static void EndFixedStep() => inFixedStep = false;

    internal static void Reset()
    {
        scale = 1f;
        fixedStep = DefaultFixedDeltaTime;
        frameDelta = frameUnscaledDelta = 0f;
        scaledTime = unscaled = fixedClock = 0;
        inFixedStep = false;
        frameCount = 0;
        maximumDeltaTime = 1f / 3f;
    }
}
