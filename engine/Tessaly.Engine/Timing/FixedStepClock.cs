using System;

namespace Tessaly.Engine;

/// <summary>
/// Turns scaled frame time into a whole number of physics steps, carrying the remainder, so that physics
/// advances by the same scaled time as the frame clock whatever the time scale and step length.
/// </summary>
internal sealed class FixedStepClock
{
    private double accumulated;

    public int StepsFor(double scaledDelta, double stepLength)
    {
        accumulated += scaledDelta;
        int steps = (int)Math.Floor((accumulated + Time.Epsilon) / stepLength);
        if (steps > Time.MaxStepsPerFrame) steps = Time.MaxStepsPerFrame;
        accumulated = Math.Clamp(accumulated - steps * stepLength, 0, stepLength);
        return steps;
    }

    public void Reset() => accumulated = 0;
}
