using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>An enemy's rocket: it blows on its first contact with anything, or vanishes silently when its time runs out.</summary>
public class RPGController : MonoBehaviour
{
    public const float Lifetime = 2.3f;

    public float radius;
    public float power;
    public LayerMask layerMask;
    public GameObject? Explosion;

    [NonSerialized] private bool blown;

    public void DestroyStart() => Destroy(gameObject, Lifetime);

    // Two contacts reported in one step blow the rocket once.
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (blown) return;
        blown = true;
        Explosion2D();
        Blast.PlaySound(gameObject);
        Blast.Show(Explosion, transform.position);
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.enabled = false;
        Destroy(gameObject);
    }

    private void Explosion2D()
    {
        var centre = transform.position;
        foreach (var found in Blast.Find(centre, radius, layerMask))
        {
            Blast.Kill(found);
            Blast.Push(found, centre, power);
            Blast.Chain(found);
        }
    }
}
