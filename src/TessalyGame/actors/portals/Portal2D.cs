using System;
using System.Numerics;
using Tessaly.Engine;

/// <summary>
/// One of two linked openings: a body entering this portal's trigger leaves the partner at once, moving along
/// the partner's normal with the speed it came in with. The kit fields describe the opening in a wall.
/// </summary>
public class Portal2D : MonoBehaviour
{
    public const float ExitOffset = 0.15f;
    public const float PartnerRestTime = 0.5f;
    private const string NoBodyObjectName = "Collider";

    public float radius = 1f;
    public Transform? mask;
    public BoxCollider2D? locker;
    public BoxCollider2D? colliderA;
    public BoxCollider2D? colliderB;
    public Portal2D? portalTarget;
    public Vector2 normal;
    public Portal2DBullet? bullet;
    public Vector3 direction;
    public float portalSpeed = 5f;
    public float portalSpeedLimit = 10f;

    /// <summary>The entry trigger: the capsule on this portal's own object.</summary>
    public CapsuleCollider2D? EntryTrigger => GetComponent<CapsuleCollider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Debug.Log("enter");
        var body = other.attachedRigidbody;
        if (body == null && gameObject.name == NoBodyObjectName) return;
        // A kit portal without an open partner is only a wall.
        if (portalTarget == null || !portalTarget.gameObject.activeInHierarchy) return;
        var partnerTrigger = portalTarget.EntryTrigger;
        if (partnerTrigger != null) partnerTrigger.enabled = false;
        Invoke(nameof(PortalEnable), PartnerRestTime);
        if (body == null) return;
        Teleport(body);
        Character2DPortal.isPortal = true;
        Debug.Log("test");
    }

    private void Teleport(Rigidbody2D body)
    {
        float speed = body.velocity.Length();
        body.velocity = Vector2.Zero;
        var exit = portalTarget!.transform.position;
        var n = portalTarget.normal;
        body.transform.position = new Vector3(exit.X + ExitOffset * n.X, exit.Y + ExitOffset * n.Y, exit.Z);
        // A trail would otherwise draw a streak from one portal to the other.
        var trail = body.GetComponent<TrailRenderer>();
        if (trail != null) trail.Clear();
        body.velocity = speed * n;
        float axis = Input.GetAxis("Horizontal");
        direction = new Vector3(axis, 0f, 0f);
        body.AddForce(new Vector2(axis * body.mass * portalSpeed, 0f));
        var v = body.velocity;
        if (MathF.Abs(v.X) > portalSpeedLimit) body.velocity = new Vector2(MathF.Sign(v.X) * portalSpeedLimit, v.Y);
    }

    /// <summary>Turns the partner's entry trigger back on once a body has had time to leave it.</summary>
    public void PortalEnable()
    {
        var partnerTrigger = portalTarget != null ? portalTarget.EntryTrigger : null;
        if (partnerTrigger != null) partnerTrigger.enabled = true;
    }
}
