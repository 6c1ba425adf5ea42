using System;
using System.Collections;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The wire switch: the first touch by a body part (or the ball) switches every wire of the level off; the
/// switch then flattens to nothing in half a second and goes.
/// </summary>
public class WireDestroyer : MonoBehaviour
{
    public const float ShrinkTime = 0.5f;

    [NonSerialized] private bool isScaled;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isScaled || !collision.gameObject.CompareTag("Ball")) return;
        isScaled = true;
        foreach (var wire in FindObjectsOfType<WireController>()) Destroy(wire.gameObject);
        SoundCaption.Show(SoundCaption.WiresCut);
        StartCoroutine(ScaleDown());
    }

    private IEnumerator ScaleDown()
    {
        var scale = transform.localScale;
        var start = new Vector2(scale.X, scale.Y);
        var end = new Vector2(scale.X, 0f);
        float t = 0f;
        while (t < ShrinkTime)
        {
            t += Time.deltaTime;
            var now = start + (end - start) * Math.Clamp(t / ShrinkTime, 0f, 1f);
            transform.localScale = new Vector3(now, 0f);
            yield return null;
        }
        Destroy(gameObject);
    }
}
