using System;
using System.Collections;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// Pages a horizontal scroll view: on release the content glides to the nearest element, or one further in
/// the direction of a quick swipe, and only the resting element and its neighbours stay drawn.
/// </summary>
public class BetterScrollview : MonoBehaviour, IBeginDragHandler, IEndDragHandler
{
    public float snapTime = 0.3f;
    /// <summary>Screen pixels per second; a fling on a touch screen starts near 400 points per second.</summary>
    public float flickSpeedThreshold = 400f;
    [NonSerialized] public ScrollRect? scrollRect;
    [NonSerialized] public RectTransform? content;
    [NonSerialized] public GridLayoutGroup? contentGridLayoutGroup;
    [NonSerialized] public Coroutine? snapCoroutine;
    [NonSerialized] public Vector2 beginDragPos;
    [NonSerialized] public Vector2 endDragPos;
    [NonSerialized] public float beginDragTime;
    [NonSerialized] public float endDragTime;
    [NonSerialized] public float dragTime;
    [NonSerialized] public int prevIndex = -1;

    private const int VisibleWindow = 3;

    public float ItemWidth => contentGridLayoutGroup!.cellSize.X + contentGridLayoutGroup.spacing.X;

    public float ElementCount => content!.transform.childCount;

    /// <summary>The element the view rests on, or is nearest to.</summary>
    public int CurrentIndex() =>
        (int)MathF.Round(-content!.transform.localPosition.X / ItemWidth, MidpointRounding.ToEven);

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        content = scrollRect!.content;
        contentGridLayoutGroup = content!.GetComponent<GridLayoutGroup>();
        scrollRect.movementType = ScrollRect.MovementType.Unrestricted;
        scrollRect.inertia = false;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (snapCoroutine != null)
        {
            StopCoroutine(snapCoroutine);
            snapCoroutine = null;
        }
        beginDragTime = Time.time;
        beginDragPos = data.pressPosition;
    }

    public void OnEndDrag(PointerEventData data)
    {
        float pos = -content!.transform.localPosition.X / ItemWidth;
        float bias = 0f;
        if (prevIndex >= 0)
        {
            endDragTime = Time.time;
            dragTime = endDragTime - beginDragTime;
            endDragPos = data.position;
            float speed = MathF.Abs((endDragPos.X - beginDragPos.X) / dragTime);
            if (speed > flickSpeedThreshold) bias = MathF.Sign(pos - prevIndex) * 0.5f;
        }
        int index = ClampIndex(RoundToEven(pos + bias));
        prevIndex = index;
        DisableInvisibleItems(index);
        snapCoroutine = StartCoroutine(CRSnap(new Vector3(-index * ItemWidth, 0f, 0f), snapTime));
    }

    /// <summary>Puts element <paramref name="elementIndex"/> in view at once; out of range does nothing.</summary>
    public void SnapToElement(int elementIndex)
    {
        if (elementIndex < 0 || elementIndex >= ElementCount) return;
        content!.anchoredPosition = new Vector2(-ItemWidth * elementIndex, 0f);
    }

    /// <summary>
    /// Puts element <paramref name="elementIndex"/> in view at once as the resting element, as a page key or a
    /// pack button does, so the next swipe is judged from there.
    /// </summary>
    public void RestOn(int elementIndex)
    {
        if (elementIndex < 0 || elementIndex >= ElementCount) return;
        if (snapCoroutine != null) StopCoroutine(snapCoroutine);
        snapCoroutine = null;
        DisableInvisibleItems(elementIndex);
        SnapToElement(elementIndex);
        prevIndex = elementIndex;
    }

    /// <summary>Keeps the graphics of the element at <paramref name="index"/> and its two neighbours drawn.</summary>
    public void DisableInvisibleItems(int index)
    {
        var parent = content!.transform;
        int count = parent.childCount;
        if (count < 4) return;
        if (index < 0) index = ClampIndex(RoundToEven(-parent.localPosition.X / ItemWidth));
        int first = Math.Clamp(index - 1, 0, count - VisibleWindow);
        for (int i = 0; i < count; i++)
        {
            var element = parent.GetChild(i);
            bool visible = element.GetSiblingIndex() >= first && element.GetSiblingIndex() < first + VisibleWindow;
            foreach (var image in element.gameObject.GetComponentsInChildren<Image>(true)) image.enabled = visible;
            foreach (var text in element.gameObject.GetComponentsInChildren<Text>(true)) text.enabled = visible;
        }
    }

    public IEnumerator CRSnap(Vector3 newPos, float duration)
    {
        float timePast = 0f;
        var startPos = content!.transform.localPosition;
        var endPos = newPos;
        while (timePast < duration)
        {
            timePast += Time.deltaTime;
            float t = Math.Clamp(timePast / duration, 0f, 1f);
            content.transform.localPosition = startPos + (endPos - startPos) * t;
            yield return null;
        }
        var sound = SoundManager.Instance!;
        sound.PlaySound(sound.tick, false, false, 1f);
    }

    // Halves go to the even neighbour, as the element under a release exactly between two is ambiguous.
    private static int RoundToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private int ClampIndex(int index)
    {
        int last = content!.transform.childCount - 1;
        if (index < 0) return 0;
        return index > last ? last : index;
    }
}
