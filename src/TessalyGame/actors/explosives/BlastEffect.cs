using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The look of one blast: a flash that swells and fades, fire and smoke from its child particle systems, and a
/// short shake of the camera. It removes itself once the smoke has cleared.
/// </summary>
public class BlastEffect : MonoBehaviour
{
    public SpriteRenderer flash = null!;
    public float flashTime = 0.2f;
    public float flashStartSize = 0.4f;
    public float flashEndSize = 2.6f;
    public float lifetime = 1.6f;

    [NonSerialized] private float age;
    [NonSerialized] private Color flashColour;

    protected override void Start()
    {
        flashColour = flash.color;
        if (Progress.ReducedMotion) flashColour = flashColour.WithAlpha(flashColour.a * Progress.SoftFlash);
        CameraShake.ShakeMain();
        Destroy(gameObject, lifetime);
        ShowFlash();
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        ShowFlash();
    }

    private void ShowFlash()
    {
        float t = MathF.Min(1f, age / flashTime);
        float eased = 1f - (1f - t) * (1f - t);
        flash.size = new Vector2(flashStartSize + (flashEndSize - flashStartSize) * eased);
        flash.color = flashColour.WithAlpha(flashColour.a * (1f - t));
        flash.enabled = t < 1f;
    }
}
