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
    /// <summary>The most physics steps one frame runs; a longer frame is slowed time.</summary>
    public const int MaxStepsPerFrame = 4;

    private static Clock Now => EngineRuntime.current.clock;

    public static float deltaTime => Now.deltaTime;
    public static float unscaledDeltaTime => Now.unscaledDeltaTime;
    public static float time => Now.time;
    public static float unscaledTime => Now.unscaledTime;
    public static float realtimeSinceStartup => Now.realtimeSinceStartup;
    public static float fixedTime => Now.fixedTime;
    public static int frameCount => Now.frameCount;
    public static bool inFixedTimeStep => Now.inFixedTimeStep;

    /// <summary>Real-time frame lengths are capped so that a stall never floods the world with physics steps.</summary>
    public static float maximumDeltaTime
    {
        get => Now.maximumDeltaTime;
        set => Now.maximumDeltaTime = value;
    }

    public static float timeScale
    {
        get => Now.timeScale;
        set => Now.timeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => Now.fixedDeltaTime;
        set => Now.fixedDeltaTime = value;
    }
}
