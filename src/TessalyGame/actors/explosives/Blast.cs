using System.Linq;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// What a blast does to one collider it finds: push its body away, kill a body part, set off a bomb. The two
/// explosives run these in their own orders.
/// </summary>
public static class Blast
{
    public const string NeverPushed = "Collider";
    /// <summary>Passed to the target's parts; they do not read it.</summary>
    private const float KillArgument = 0.1f;

    /// <summary>
    /// What the blast reaches, nearest first: the part nearest the blast is the one it kills, so a bomb by the
    /// head is a headshot, whatever order the solver keeps its shapes in.
    /// </summary>
    public static Collider2D[] Find(Vector3 centre, float radius, LayerMask layers)
    {
        var found = Physics2D.OverlapCircleAll(new Vector2(centre.X, centre.Y), radius, layers);
        return found.OrderBy(c => Vector3.DistanceSquared(c.transform.position, centre)).ToArray();
    }

    /// <summary>A force that grows with the distance from the centre, over one physics step; only a body on the collider's own object is pushed.</summary>
    public static void Push(Collider2D found, Vector3 centre, float power)
    {
        var target = found.gameObject;
        if (target.name == NeverPushed) return;
        var body = target.GetComponent<Rigidbody2D>();
        if (body == null) return;
        var away = (target.transform.position - centre) * power;
        body.AddForce(new Vector2(away.X, away.Y), ForceMode2D.Force);
    }

    public static void Kill(Collider2D found)
    {
        if (!found.CompareTag("Ball")) return;
        var target = found.GetComponent<BallController>();
        if (target != null) target.Dead(KillArgument);
        else found.GetComponent<EnemyController>()?.Dead();
    }

    public static void Chain(Collider2D found)
    {
        if (found.gameObject.layer == GameLayers.Bomb) found.GetComponent<BombController>()?.Bomb();
    }

    /// <summary>The visual blast at <paramref name="at"/>, keeping its template's rotation.</summary>
    public static void Show(GameObject? effect, Vector3 at)
    {
        if (effect == null) return;
        var copy = Object.Instantiate(effect);
        copy.transform.position = at;
    }

    /// <summary>The blast's sound; a second call for the same explosive at once is heard as one blast.</summary>
    public static void PlaySound(GameObject explosive)
    {
        var sounds = SoundManager.Instance;
        sounds?.PlaySoundFrom(sounds.explosion, explosive);
    }
}
