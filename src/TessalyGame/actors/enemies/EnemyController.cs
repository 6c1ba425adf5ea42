using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// One body part of an armed enemy. A touch by anything on the "Dead" layer kills the enemy at any time, before
/// the launch and after the outcome alike: the ragdoll goes limp and falls, the weapon drops and stops firing.
/// The level's outcome is not touched.
/// </summary>
public class EnemyController : MonoBehaviour
{
    public GameManager? gameManager;
    public EnemyManager manager = null!;
    public bool CheckDead;

    protected override void Start() => gameManager = FindObjectOfType<GameManager>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsKilling(other.gameObject)) Dead();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsKilling(collision.gameObject)) Dead();
    }

    private static bool IsKilling(GameObject other) => other.layer == LayerMask.NameToLayer(BallController.KillingLayer);

    /// <summary>The guard is per part: a second part struck later collapses the enemy again, with sound and burst.</summary>
    public void Dead()
    {
        if (CheckDead) return;
        CheckDead = true;
        if (manager != null) Collapse(manager);
        else LetGo(this);
        // A blast can reach a part in the frame it was placed, before its Start.
        gameManager ??= FindObjectOfType<GameManager>();
        if (gameManager == null || !gameManager.gameOver)
        {
            var sounds = SoundManager.Instance;
            sounds?.PlaySound(sounds.gameOver, false, false, 1.0f);
        }
        PartBurst.Show(gameManager?.explores, transform.position);
    }

    // Parts, the weapon or hidden objects may be gone already (removed by a hazard, or with their level while a
    // shot is still in flight); a death passes them over.
    private static void Collapse(EnemyManager enemy)
    {
        foreach (var part in enemy.Enemy)
            if (part != null) LetGo(part);
        foreach (var hidden in enemy.Obj)
            if (hidden != null) hidden.SetActive(false);
        if (enemy.Shot != null) enemy.Shot.enabled = false;
        if (enemy.RPG != null) enemy.RPG.isKinematic = false;
    }

    private static void LetGo(EnemyController part)
    {
        var body = part.GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body.isKinematic = false;
            // The enemy lets go of the hold it stood in; a limb that slime has glued stays glued.
            if (!Glued.Holds(body)) body.constraints = RigidbodyConstraints2D.None;
        }
        var joint = part.GetComponent<HingeJoint2D>();
        if (joint != null) joint.useLimits = false;
    }
}
