using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Level 1's hint draws the dots of the flight the hint's pointer is pulling for, as the real aim does, so the
/// first player sees that the pull shapes the path; no dots while the pointer is back at the ball.
/// </summary>
public sealed class HintPath : MonoBehaviour
{
    /// <summary>A pull shorter than this shows no path.</summary>
    private const float LeastPull = 0.2f;

    [NonSerialized] public Transform pointer = null!;
    [NonSerialized] public Transform[] dots = Array.Empty<Transform>();
    [NonSerialized] public float pushForce;

    protected override void LateUpdate()
    {
        var at = pointer.localPosition;
        var pull = new Vector2(at.X, at.Y);
        bool shown = pull.Length() >= LeastPull;
        foreach (var dot in dots) dot.gameObject.SetActive(shown);
        if (shown) HintBuilder.PlaceDots(dots, HintBuilder.Release(pull), -pull * pushForce);
    }
}
