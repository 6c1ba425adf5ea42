using System;
using System.Collections;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame;

/// <summary>
/// The projectile: spins while it moves, sparks and rings at every contact, keeps its speed through every
/// bounce, and removes itself (losing the level) when it leaves the view.
/// </summary>
public class Ball : MonoBehaviour
{
    private const float SpinPerFrame = -4f;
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

    protected override void Update()
    {
        var v = rb.velocity;
        // Only while time runs: a paused level must not go on turning.
        if (Time.deltaTime > 0f && (v.X != 0f || v.Y != 0f)) transform.angleZ += SpinPerFrame;
        lastVelocity = new Vector3(v.X, v.Y, 0f);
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

    protected override void OnBecameInvisible()
    {
        if (zoneOne || (gameManager != null && gameManager.win)) return;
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
