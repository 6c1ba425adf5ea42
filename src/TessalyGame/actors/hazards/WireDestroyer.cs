using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The wire switch: the first touch by a body part (or the ball) switches every wire of the level off; the
/// switch then flattens to nothing in half a second of physics time and goes.
/// </summary>
public class WireDestroyer : MonoBehaviour
{
    public const float ShrinkTime = 0.5f;
    // Steps of 0.02 s add up to the shrink time only within float rounding.
    private const float Slack = 1e-4f;

    [NonSerialized] private bool isScaled;
    [NonSerialized] private Vector2 start;
    [NonSerialized] private float t;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isScaled || !collision.gameObject.CompareTag("Ball")) return;
        isScaled = true;
        foreach (var wire in FindObjectsOfType<WireController>()) Destroy(wire.gameObject);
        SoundCaption.Show(SoundCaption.WiresCut);
        var scale = transform.localScale;
        start = new Vector2(scale.X, scale.Y);
    }

    protected override void FixedUpdate()
    {
        if (!isScaled) return;
        if (t >= ShrinkTime - Slack)
        {
            Destroy(gameObject);
            return;
        }
        t += Time.deltaTime;
        var end = new Vector2(start.X, 0f);
        var now = start + (end - start) * Math.Clamp(t / ShrinkTime, 0f, 1f);
        transform.localScale = new Vector3(now, 0f);
    }
}
