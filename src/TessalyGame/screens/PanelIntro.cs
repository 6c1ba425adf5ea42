using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// Slides a panel up into place and fades it in whenever it is shown. Runs in real time, since panels
/// often appear while the kill's slow motion still holds.
/// </summary>
public sealed class PanelIntro : MonoBehaviour
{
    public float duration = 0.25f;
    public float slideDistance = 60f;

    private RectTransform? rect;
    private CanvasGroup? group;
    private Vector2 restingPosition;
    private float elapsed;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        group = GetComponent<CanvasGroup>();
        if (rect != null) restingPosition = rect.anchoredPosition;
    }

    protected override void OnEnable()
    {
        elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (elapsed >= duration) return;
        elapsed += Time.unscaledDeltaTime;
        Apply(elapsed >= duration ? 1f : elapsed / duration);
    }

    private void Apply(float progress)
    {
        float eased = 1f - (1f - progress) * (1f - progress);
        float slide = Progress.ReducedMotion ? 0f : slideDistance;
        if (rect != null) rect.anchoredPosition = restingPosition - new Vector2(0f, slide * (1f - eased));
        if (group != null) group.alpha = eased;
    }
}
