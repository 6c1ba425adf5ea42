/*
 * Runs a countdown in Update that switches on one star each time it expires, then waits one more
 * delay before setting isEnd; Reset, also called by Start, rearms it.
 */
using Tessaly.Engine;

/// <summary>Reveals the earned stars of the win panel one after another, <see cref="delay"/> seconds apart.</summary>
public class starFxController : MonoBehaviour
{
    private const int StarSlots = 3;

    private static readonly RuntimeLocal<starFxController?> latest = new();

    public static starFxController? myStarFxController
    {
        get => latest.Value;
        private set => latest.Value = value;
    }

    public GameObject[] starFX = System.Array.Empty<GameObject>();
    public int ea;
    public int currentEa;
    public float delay;
    public float currentDelay;
    public bool isEnd;

    protected override void Awake() => myStarFxController = this;

    protected override void Start() => Reset();

    protected override void Update()
    {
        if (isEnd) return;
        currentDelay -= Time.deltaTime;
        if (currentDelay > 0f) return;
        // Tested for equality before indexing, so ea must lie between 0 and the length of starFX.
        // With ea 2 and delay 0.5, stars appear at about 0.5 and 1.0 seconds and isEnd follows at
        // 1.5.
        if (currentEa == ea)
        {
            isEnd = true;
            currentEa = 0;
            currentDelay = delay;
            return;
        }
        currentDelay = delay;
        starFX[currentEa].SetActive(true);
        currentEa++;
    }

    /// <summary>Hides the stars and starts the timing over.</summary>
    public void Reset()
    {
        for (int i = 0; i < StarSlots; i++) starFX[i].SetActive(false);
        currentEa = 0;
        isEnd = false;
        currentDelay = delay;
    }
}
