using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Makes the countdown beat once a second while it shows the last seconds.</summary>
public sealed class CountdownPulse : MonoBehaviour
{
    public float beatsPerSecond = 1f;
    public float growth = 0.15f;

    private float phase;

    protected override void OnEnable() => phase = 0f;

    protected override void Update()
    {
        phase = (phase + Time.unscaledDeltaTime * beatsPerSecond) % 1f;
        float beat = 1f + growth * MathF.Pow(MathF.Cos(phase * MathF.PI), 8f);
        transform.localScale = new Vector3(beat, beat, 1f);
    }
}
