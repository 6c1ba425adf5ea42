using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Slime: whatever body touches it is glued where it is, turning included, for the rest of the level; nothing releases it.</summary>
public class SlimeController : MonoBehaviour
{
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var body = collision.rigidbody;
        if (body == null) return;
        body.constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY
                           | RigidbodyConstraints2D.FreezeRotation;
        if (!Glued.Holds(body)) body.gameObject.AddComponent<Glued>();
    }
}
