using System;
using System.Numerics;
using Tessaly.Engine;

/// <summary>
/// A small walking and jumping body for trying the portal gun: arrows or A/D walk, the space bar jumps.
/// After a teleport it flies without walking force until it touches something.
/// </summary>
public class Character2DPortal : MonoBehaviour
{
    private const int RaySkippingLayer = 2;

    private static readonly RuntimeLocal<bool> portalFlight = new(false);

    /// <summary>A teleport happened and no test character has touched anything since; shared by every character of a game.</summary>
    public static bool isPortal
    {
        get => portalFlight.Value;
        set => portalFlight.Value = value;
    }

    [NonSerialized] private float speed = 1.5f;
    [NonSerialized] private float acceleration = 100f;
    [NonSerialized] private float jumpForce = 5f;
    [NonSerialized] private float jumpDistance = 0.75f;
    [NonSerialized] private KeyCode jumpButton = KeyCode.Space;
    [NonSerialized] private float portalSpeedLimit = 10f;
    [NonSerialized] private Vector3 direction;
    [NonSerialized] private int layerMask;
    [NonSerialized] private Rigidbody2D? body;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody2D>();
        if (body != null) body.freezeRotation = true;
        layerMask = ~((1 << gameObject.layer) | (1 << RaySkippingLayer));
    }

    /// <summary>Whether ground lies within jumping reach below.</summary>
    public bool GetJump()
    {
        var p = transform.position;
        return Physics2D.Raycast(new Vector2(p.X, p.Y), -Vector2.UnitY, jumpDistance, layerMask);
    }

    protected override void Update()
    {
        if (body != null && Input.GetKeyDown(jumpButton) && GetJump()) body.velocity = new Vector2(0f, jumpForce);
        direction = new Vector3(Input.GetAxis("Horizontal"), 0f, 0f);
    }

    protected override void FixedUpdate()
    {
        if (body == null) return;
        if (!isPortal) Walk(body);
        var w = body.velocity;
        if (MathF.Abs(w.Y) > portalSpeedLimit) body.velocity = new Vector2(w.X, MathF.Sign(w.Y) * portalSpeedLimit);
    }

    /// <summary>
    /// Pushes towards the walking speed, but only as hard as ends this step at it: a speed clamped before the
    /// step would have the push carry it on to about three times the speed.
    /// </summary>
    private void Walk(Rigidbody2D walker)
    {
        float now = walker.velocity.X;
        float wanted = Math.Clamp(now + direction.X * speed * acceleration * Time.deltaTime, -speed, speed);
        walker.AddForce(new Vector2((wanted - now) * walker.mass / Time.deltaTime, 0f));
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => isPortal = false;
}
