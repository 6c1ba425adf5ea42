using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A pressure button: any touch presses it (with a clunk the first time) and opens the level's barrier, which
/// fades away.
/// </summary>
public class ButtonController : MonoBehaviour
{
    public const string BarrierName = "OpenButton(Clone)";

    public GameObject button = null!;
    public GameObject button2 = null!;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (button.activeSelf)
        {
            var sounds = SoundManager.Instance;
            sounds?.PlaySfxSound(sounds.buttonGame);
        }
        button.SetActive(false);
        button2.SetActive(true);
        var barrier = GameObject.Find(BarrierName);
        if (barrier == null) return;
        barrier.SetActive(false);
        BarrierFade.Leave(barrier);
        SoundCaption.Show(SoundCaption.BarrierOpen);
    }
}
