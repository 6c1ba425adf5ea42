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
        Collapse();
        foreach (var hidden in manager.Obj) hidden.SetActive(false);
        manager.Shot.enabled = false;
        manager.RPG.isKinematic = false;
        // A blast can reach a part in the frame it was placed, before its Start.
        gameManager ??= FindObjectOfType<GameManager>();
        if (gameManager == null || !gameManager.gameOver)
        {
            var sounds = SoundManager.Instance;
            sounds?.PlaySound(sounds.gameOver, false, false, 1.0f);
        }
        PartBurst.Show(gameManager?.explores, transform.position);
    }

    private void Collapse()
    {
        foreach (var part in manager.Enemy)
        {
            part.GetComponent<Rigidbody2D>()!.isKinematic = false;
            var joint = part.GetComponent<HingeJoint2D>();
            if (joint != null) joint.useLimits = false;
        }
    }
}
