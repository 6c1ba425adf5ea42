using System;

namespace Tessaly.Engine;

/// <summary>One runtime's frame and physics time; <see cref="Time"/> reads it.</summary>
internal sealed class Clock
{
    private float scale = 1f;
    private float fixedStep = Time.DefaultFixedDeltaTime;
    private float frameDelta;
    private float frameUnscaledDelta;
    private double scaledTime;
    private double unscaled;
    private double fixedClock;
    private bool inFixedStep;

    public float deltaTime => inFixedStep ? fixedStep : frameDelta;
    public float unscaledDeltaTime => frameUnscaledDelta;
    public float time => (float)(inFixedStep ? fixedClock : scaledTime);
    public float unscaledTime => (float)unscaled;
    public float realtimeSinceStartup => (float)unscaled;
    public float fixedTime => (float)fixedClock;
    public int frameCount { get; private set; }
    public bool inFixedTimeStep => inFixedStep;

    /// <summary>Real-time frame lengths are capped so that a stall never floods the world with physics steps.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    public float timeScale
    {
        get => scale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
            scale = value;
        }
    }

    public float fixedDeltaTime
    {
        get => fixedStep;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "fixed step must be finite and positive");
            fixedStep = value;
        }
    }

    internal double timeAsDouble => scaledTime;

    /// <summary>
    /// The time a timer counts on: physics time for one started inside a physics step, so that what a contact
    /// or a step sets going happens after the same steps at any frame rate; frame time for any other.
    /// </summary>
    internal double TimerTime(bool physics) => physics ? fixedClock : scaledTime;

    internal void BeginFrame(float unscaledDelta)
    {
        float dt = Math.Clamp(unscaledDelta, 0f, maximumDeltaTime);
        frameUnscaledDelta = dt;
        // A long frame catches up a few physics steps at most; the rest is slowed time, so one slow frame
        // never makes the next one slower.
        frameDelta = Math.Min(dt * scale, Time.MaxStepsPerFrame * fixedStep);
        unscaled += dt;
        scaledTime += frameDelta;
        frameCount++;
    }

    internal void BeginFixedStep()
    {
        fixedClock += fixedStep;
        inFixedStep = true;
    }

    internal void EndFixedStep() => inFixedStep = false;
}
