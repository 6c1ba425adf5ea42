namespace Tessaly.Engine;

/// <summary>What an animator is playing now.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? stateName;

    internal AnimatorStateInfo(string? stateName, float normalizedTime, float length, bool loop, float speed)
    {
        this.stateName = stateName;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
    }

    /// <summary>Passes through the state so far: the integer part counts loops; it keeps growing past 1 after a state that does not loop has ended.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds one pass of the state takes at the animator's speed.</summary>
    public float length { get; }

    public bool loop { get; }
    public float speed { get; }

    public bool IsName(string name) => stateName != null && stateName == name;
}
