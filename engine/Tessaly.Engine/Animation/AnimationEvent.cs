using System;

namespace Tessaly.Engine;

/// <summary>
/// A call made when a clip's playhead passes <see cref="time"/>: the method <see cref="functionName"/> runs on
/// every component of the animated object that has it. The method may take nothing, a float, an int, a string
/// (receiving the matching parameter here) or the event itself.
/// </summary>
public sealed class AnimationEvent
{
    public float time { get; }
    public string functionName { get; }
    public float floatParameter { get; }
    public int intParameter { get; }
    public string stringParameter { get; }

    public AnimationEvent(float time, string functionName, float floatParameter = 0f, int intParameter = 0,
        string stringParameter = "")
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "event times are finite and not negative");
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("an event needs a method name", nameof(functionName));
        this.time = time;
        this.functionName = functionName;
        this.floatParameter = floatParameter;
        this.intParameter = intParameter;
        this.stringParameter = stringParameter;
    }
}
