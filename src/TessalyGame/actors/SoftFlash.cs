using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>A flash that reduced motion dims: a muzzle's fire, seen each time it shows.</summary>
public sealed class SoftFlash : MonoBehaviour
{
    [NonSerialized] private Color bright;
    [NonSerialized] private SpriteRenderer? sprite;

    protected override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) bright = sprite.color;
    }

    protected override void OnEnable()
    {
        if (sprite == null) return;
        sprite.color = Progress.ReducedMotion ? bright.WithAlpha(bright.a * Progress.SoftFlash) : bright;
    }
}
