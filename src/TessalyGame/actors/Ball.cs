using System;
using System.Collections;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame;

/// <summary>
/// The projectile: spins while it moves, sparks and rings at every contact, keeps its speed through every
/// bounce, and removes itself (losing the level) when it leaves the view. Spin, the speed kept for the bounce
/// and the view check all go by physics steps, so a drag plays the same at any frame rate.
/// </summary>
public class Ball : MonoBehaviour
{
    // A clockwise turn per physics step (240 degrees a second at full speed), the same in real time under the
    // slow motion, whose steps are as many per second.
    private const float SpinPerStep = -4.8f;
    private const float SparkLifetime = 0.5f;
    private const string SlimeObjectName = "Obstacle_29(Clone)";
    private const string BounceMaterialName = "bounciness";

    public Rigidbody2D rb = null!;
    public CircleCollider2D col = null!;
    [NonSerialized] private Vector3 lastVelocity;
    public GameObject explosion = null!;
    public ParticleSystem zone = null!;
    [NonSerialized] private GameManager? gameManager;
    public bool zoneOne;

    public Vector3 pos => transform.position;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody2D>()!;
        col = GetComponent<CircleCollider2D>()!;
    }

    protected override void Start() => gameManager = FindObjectOfType<GameManager>();

    /// <summary>Before each step: the velocity a contact in this step bounces with, the spin, the view check.</summary>
    protected override void FixedUpdate()
    {
        var v = rb.velocity;
        if (v.X != 0f || v.Y != 0f) transform.angleZ += SpinPerStep;
        lastVelocity = new Vector3(v.X, v.Y, 0f);
        if (!zoneOne && !InView()) LeaveTheView();
    }

    // The ball's own picture, not its trail, which the frames draw out.
    private bool InView()
    {
        var picture = GetComponent<SpriteRenderer>();
        return picture == null || !picture.enabled || picture.IsSeenNow();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.contactCount == 0) return;
        if (!collision.gameObject.CompareTag("Ball"))
        {
            for (int i = 0; i < collision.contactCount; i++) ThrowSpark(collision.GetContact(i).point);
            var sounds = SoundManager.Instance;
            if (collision.gameObject.name == SlimeObjectName && sounds != null) sounds.PlaySfxSound(sounds.slime);
        }
        Bounce(collision.GetContact(0).normal);
    }

    private void ThrowSpark(Vector2 point)
    {
        var spark = Instantiate(explosion, new Vector3(point, 0f), Quaternion.Identity);
        var main = spark.GetComponent<ParticleSystem>()!.main;
        main.startRotation3D = true;
        main.startRotationZ = Tessaly.Engine.Random.Range(-360, 360) * Angles.Deg2Rad;
        StartCoroutine(destroyObj(spark));
        var sounds = SoundManager.Instance;
        sounds?.PlaySoundFrom(sounds.ricochet, gameObject);
    }

    private void Bounce(Vector2 normal)
    {
        float speed = lastVelocity.Length();
        var direction = speed > 0f ? lastVelocity / speed : Vector3.Zero;
        var n = new Vector3(normal, 0f);
        var reflected = direction - 2f * Vector3.Dot(direction, n) * n;
        rb.velocity = new Vector2(reflected.X, reflected.Y) * speed;
    }

    public void DesactivateRb()
    {
        rb.velocity = Vector2.Zero;
        rb.angularVelocity = 0f;
    }

    public void ActivateRb()
    {
        rb.isKinematic = false;
        var trail = GetComponent<TrailRenderer>();
        if (trail != null) trail.enabled = true;
        rb.sharedMaterial = new PhysicsMaterial2D(BounceMaterialName);
    }

    public void Push(Vector2 force) => rb.AddForce(force, ForceMode2D.Impulse);

    public IEnumerator destroyObj(GameObject obj)
    {
        yield return new WaitForSeconds(SparkLifetime);
        Destroy(obj);
    }

    private void LeaveTheView()
    {
        if (gameManager != null && gameManager.win) return;
        var burst = Instantiate(zone, transform.position, Quaternion.Identity);
        var main = burst.main;
        main.startColor = new Color(0f, 0f, 0f, 1f);
        burst.Play();
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(sounds.zone, false, false, 1.0f);
        Destroy(burst.gameObject, main.startLifetimeMultiplier);
        zoneOne = true;
        Destroy(gameObject);
    }
}
