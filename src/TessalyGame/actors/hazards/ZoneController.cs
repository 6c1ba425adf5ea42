/*
 * Trigger and solid contacts take the same path: find the line owning the touched piece, play the
 * zone sound and destroy that line; only a trigger entry also leaves a particle burst.
 */
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>A dark zone: whatever belongs to an object named "Line" vanishes into it, with the whole line.</summary>
public class ZoneController : MonoBehaviour
{
    public const string LineName = "Line";

    public ParticleSystem explores = null!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var line = LineOf(other.gameObject);
        if (line == null) return;
        var burst = Instantiate(explores, other.transform.position, System.Numerics.Quaternion.Identity);
        var main = burst.main;
        // Set before Play, so the first particles emitted are already black.
        main.startColor = new Color(0f, 0f, 0f, 1f);
        burst.Play();
        PlayZoneSound();
        Destroy(burst.gameObject, main.startLifetimeMultiplier);
        Destroy(line);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var line = LineOf(collision.gameObject);
        if (line == null) return;
        PlayZoneSound();
        Destroy(line);
    }

    private static GameObject? LineOf(GameObject touching)
    {
        // Looks exactly one level up: a direct child of the line matches, while an object with no
        // parent, or a parent of another name, gives null and is ignored.
        var parent = touching.transform.parent;
        return parent != null && parent.gameObject.name == LineName ? parent.gameObject : null;
    }

    private static void PlayZoneSound()
    {
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(sounds.zone, false, false, 1.0f);
    }
}
