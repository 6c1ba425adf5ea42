using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A bomb: set off by the touch of a "Ball"-tagged object (or, as a trigger bomb, of anything on the
/// detonator layer) or by another blast; it blows after a short fuse, so a row of bombs goes off in sequence.
/// </summary>
public class BombController : MonoBehaviour
{
    public const float Fuse = 0.1f;

    public float radius;
    public float power;
    public LayerMask layerMask;
    public GameObject? Explosion;
    public bool BombTrigger;

    [NonSerialized] private bool blown;

    public bool IsFused => IsInvoking(nameof(BombTrue));

    /// <summary>Lights the fuse; a bomb already burning or blown is not lit again, so it never blows twice.</summary>
    public void Bomb()
    {
        if (blown || IsFused) return;
        Invoke(nameof(BombTrue), Fuse);
    }

    public void BombTrue()
    {
        if (blown) return;
        blown = true;
        Explosion2D();
        Blast.PlaySound(gameObject);
        Blast.Show(Explosion, transform.position);
        Blast.PlaySound(gameObject);
        Destroy(gameObject);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.enabled = false;
    }

    // On the default layer from here on, so neither this blast nor a later one sets this bomb off again.
    private void Explosion2D()
    {
        gameObject.layer = 0;
        var centre = transform.position;
        foreach (var found in Blast.Find(centre, radius, layerMask))
        {
            Blast.Push(found, centre, power);
            Blast.Kill(found);
            Blast.Chain(found);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        bool setsOff = BombTrigger ? other.layer == GameLayers.Detonator : other.CompareTag("Ball");
        if (setsOff) Bomb();
    }
}
