using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A magnet: pulls every body inside its field towards its centre, harder the farther out it is. The pull
/// scales with the fixed step, so slow motion weakens it tenfold.
/// </summary>
public class MagnetController : MonoBehaviour
{
    public const float Gain = 1000f;
    public const string IgnoredName = "Collider";

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.gameObject.name == IgnoredName) return;
        var body = other.GetComponent<Rigidbody2D>();
        if (body == null) return;
        var offset = transform.position - other.transform.position;
        body.AddForce(new Vector2(offset.X, offset.Y) * Gain * Time.fixedDeltaTime, ForceMode2D.Force);
    }
}
