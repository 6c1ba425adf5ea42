using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// One body part of the stick-figure target. The first touch by anything on the "Dead" layer after the
/// launch kills it and wins the level: red part, slow motion, a limp ragdoll, sounds, a shake, a burst.
/// </summary>
public class BallController : MonoBehaviour
{
    public static readonly Color KillColor = new(0.7830189f, 0f, 0.0652517f, 1f);
    public const float SlowMotionScale = 0.1f;
    public const string KillingLayer = "Dead";

    [System.NonSerialized] private GameManager gameManager = null!;

    protected override void Start() => gameManager = FindObjectOfType<GameManager>()!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (gameManager.gameOver) return;
        if (IsKilling(other.gameObject)) Dead(0f);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsKilling(collision.gameObject)) Dead(0f);
    }

    private static bool IsKilling(GameObject other) => other.layer == LayerMask.NameToLayer(KillingLayer);

    public void Dead(float time)
    {
        if (gameManager.win || !gameManager.timeStart) return;
        if (gameObject.name == "neck") PaintHead();
        Paint(gameObject);
        Time.timeScale = SlowMotionScale;
        Time.fixedDeltaTime = Time.timeScale * Time.DefaultFixedDeltaTime;
        GoLimp();
        if (SceneManager.GetActiveScene().name != GameScenes.FirstScene && !gameManager.gameOver) AnnounceKill();
        PartBurst.Show(gameManager.explores, transform.position);
    }

    /// <summary>The head of this part's own figure: another figure's (an enemy's) is not the one struck.</summary>
    private void PaintHead()
    {
        var head = transform.parent?.Find("head");
        if (head != null) Paint(head.gameObject);
    }

    private static void Paint(GameObject part)
    {
        var sprite = part.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.color = KillColor;
    }

    // "body" keeps its limits so the figure still hangs from its trunk.
    private void GoLimp()
    {
        foreach (var part in gameManager.ballsController)
        {
            if (part.gameObject.name == "body") continue;
            var joint = part.GetComponent<HingeJoint2D>();
            if (joint != null) joint.useLimits = false;
        }
    }

    private void AnnounceKill()
    {
        var sounds = SoundManager.Instance;
        sounds?.PlaySound(sounds.gameOver, false, false, 1.0f);
        if (gameObject.name == "head" || gameObject.name == "neck")
        {
            gameManager.headshot = true;
            sounds?.PlaySfxSound(sounds.headshot);
        }
        sounds?.Slow();
        if (Progress.VibrationOn) Vibration.Vibrate();
        gameManager.Win();
    }
}
