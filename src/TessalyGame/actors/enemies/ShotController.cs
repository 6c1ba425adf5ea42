using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The weapon of an armed enemy. Its firing animation calls <c>Shot</c>, <c>ShotGun</c> or <c>MiniGun</c> by name;
/// each copies a hidden bullet object inside the weapon and sends the copy off along the line from the
/// weapon's pivot to that bullet object, lowered by <see cref="Angle"/> and scaled by <see cref="Power"/>.
/// </summary>
public class ShotController : MonoBehaviour
{
    public const float BulletLifetime = 2f;

    public GameObject Bullet = null!;
    public GameObject? Bullet2;
    public GameObject? Bullet3;
    public int Power;
    public float Angle;

    /// <summary>One rocket; its sound is its blast.</summary>
    private void Shot()
    {
        var rocket = Fire<BoxCollider2D>(Bullet);
        rocket.GetComponent<RPGController>()?.DestroyStart();
    }

    private void ShotGun()
    {
        PlaySound(SoundManager.Instance?.Shotgun);
        foreach (var pellet in new[] { Bullet, Bullet2, Bullet3 })
            if (pellet != null) Destroy(Fire<CircleCollider2D>(pellet), BulletLifetime);
    }

    private void MiniGun()
    {
        PlaySound(SoundManager.Instance?.Minigun);
        Destroy(Fire<CapsuleCollider2D>(Bullet), BulletLifetime);
    }

    private static void PlaySound(SoundManager.Sound? sound)
    {
        if (sound != null) SoundManager.Instance!.PlaySound(sound, false, false, 1.0f);
    }

    private GameObject Fire<TCollider>(GameObject bullet) where TCollider : Collider2D
    {
        var copy = Instantiate(bullet, transform);
        copy.transform.position = bullet.transform.position;
        var sprite = copy.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.enabled = true;
        var collider = copy.GetComponent<TCollider>();
        if (collider != null) collider.enabled = true;
        var body = copy.GetComponent<Rigidbody2D>()!;
        body.velocity = MuzzleVelocity(bullet.transform.localPosition);
        body.isKinematic = false;
        PassThroughOwnSide(copy);
        return copy;
    }

    /// <summary>
    /// A round passes through its shooter and the other rounds of its weapon (they all sit under the enemy), so
    /// a burst never knocks itself back; it meets everything else, the ball and the blades among it.
    /// </summary>
    private void PassThroughOwnSide(GameObject round)
    {
        var own = round.GetComponents<Collider2D>();
        foreach (var other in transform.root.GetComponentsInChildren<Collider2D>())
        {
            if (!other.enabled || other.gameObject == round) continue;
            foreach (var collider in own)
                if (collider.enabled) Physics2D.IgnoreCollision(collider, other);
        }
    }

    /// <summary>The world velocity of a shot from a bullet object at <paramref name="local"/> in the weapon.</summary>
    private Vector2 MuzzleVelocity(Vector3 local)
    {
        var scaled = new Vector3(local.X * Power, (local.Y - Angle) * Power, local.Z * Power);
        // Mapped like a point, so a mirrored enemy fires the way its barrel points and not back through itself;
        // the speed stays that of the weapon's own space, whatever the enemy's size.
        var along = new Vector2(scaled.X, scaled.Y);
        var mapped = transform.TransformPoint(scaled) - transform.position;
        var world = new Vector2(mapped.X, mapped.Y);
        if (world.LengthSquared() < 1e-12f)
        {
            var turned = transform.TransformDirection(scaled);
            return new Vector2(turned.X, turned.Y);
        }
        return Vector2.Normalize(world) * along.Length();
    }
}
