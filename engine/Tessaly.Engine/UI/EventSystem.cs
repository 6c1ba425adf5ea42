using System;
using System.Numerics;

namespace Tessaly.Engine.UI;

/// <summary>
/// Routes the pointer to the UI: presses, releases and clicks go to the top-most element under the pointer (a
/// click needs release over the pressed control), drags to the nearest drag handler once the pointer has
/// moved <see cref="pixelDragThreshold"/> pixels, and the wheel to the scroll handler under the pointer.
/// One per scene; the latest enabled one is <see cref="current"/>.
/// </summary>
public sealed class EventSystem : MonoBehaviour
{
    public int pixelDragThreshold = 10;

    [NonSerialized] private readonly PointerEventData pointer = new();
    [NonSerialized] private GameObject? clickTarget;
    [NonSerialized] private GameObject? lastHit;
    [NonSerialized] private bool lastHitKnown;
    [NonSerialized] private Vector2 lastHitPosition;
    [NonSerialized] private bool lastHitHeld;

    public static EventSystem? current
    {
        get => EngineRuntime.current.eventSystem;
        private set => EngineRuntime.current.eventSystem = value;
    }

    /// <summary>True when the pointer is over a UI element that catches it.</summary>
    public bool IsPointerOverGameObject() => PointerTarget(PointerNow()) != null;

    protected internal override void OnEnable()
    {
        current = this;
        lastHitKnown = false;
    }

    protected internal override void OnDisable()
    {
        if (current == this) current = null;
        CancelPress();
    }

    protected internal override void Update()
    {
        var position = PointerNow();
        var hit = PointerTarget(position);
        pointer.delta = position - pointer.position;
        pointer.position = position;
        UpdateHover(hit);
        if (Input.GetMouseButtonDown(0)) Press(hit);
        else if (Input.GetMouseButton(0)) Hold();
        if (Input.GetMouseButtonUp(0)) Release(hit);
        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero) Scroll(hit, wheel);
    }

    // Walking every canvas costs more than the rest of a quiet frame: a pointer that neither moved nor changed
    // its button (nor turned the wheel) is taken to be over what it was over before.
    private GameObject? PointerTarget(Vector2 position)
    {
        bool held = Input.GetMouseButton(0);
        if (lastHitKnown && position == lastHitPosition && held == lastHitHeld && Input.mouseScrollDelta == Vector2.Zero)
            return lastHit;
        lastHit = EngineRuntime.current.canvases.Raycast(position);
        lastHitKnown = true;
        lastHitPosition = position;
        lastHitHeld = held;
        return lastHit;
    }

    private void UpdateHover(GameObject? hit)
    {
        if (hit == pointer.pointerEnter) return;
        ExecuteEvents.Execute<IPointerExitHandler>(ExecuteEvents.GetEventHandler<IPointerExitHandler>(pointer.pointerEnter), pointer,
            static (h, d) => h.OnPointerExit(d));
        pointer.pointerEnter = hit;
        ExecuteEvents.Execute<IPointerEnterHandler>(ExecuteEvents.GetEventHandler<IPointerEnterHandler>(hit), pointer,
            static (h, d) => h.OnPointerEnter(d));
    }

    private void Press(GameObject? hit)
    {
        pointer.pressPosition = pointer.position;
        pointer.delta = Vector2.Zero;
        pointer.dragging = false;
        pointer.eligibleForClick = true;
        clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        var downTarget = ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit);
        pointer.pointerPress = downTarget ?? clickTarget;
        pointer.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        ExecuteEvents.Execute<IPointerDownHandler>(downTarget, pointer, static (h, d) => h.OnPointerDown(d));
    }

    private void Hold()
    {
        if (pointer.pointerDrag == null) return;
        if (!pointer.dragging && Vector2.Distance(pointer.position, pointer.pressPosition) >= pixelDragThreshold)
            BeginDrag();
        if (pointer.dragging && pointer.delta != Vector2.Zero)
            ExecuteEvents.Execute<IDragHandler>(pointer.pointerDrag, pointer, static (h, d) => h.OnDrag(d));
    }

    /// <summary>A drag takes the pointer from the pressed control: it gets its release now and no click.</summary>
    private void BeginDrag()
    {
        pointer.dragging = true;
        ExecuteEvents.Execute<IBeginDragHandler>(pointer.pointerDrag, pointer, static (h, d) => h.OnBeginDrag(d));
        if (pointer.pointerPress == pointer.pointerDrag) return;
        ExecuteEvents.Execute<IPointerUpHandler>(pointer.pointerPress, pointer, static (h, d) => h.OnPointerUp(d));
        pointer.eligibleForClick = false;
        pointer.pointerPress = null;
    }

    private void Release(GameObject? hit)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(pointer.pointerPress, pointer, static (h, d) => h.OnPointerUp(d));
        if (pointer.eligibleForClick && clickTarget != null && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) == clickTarget)
            ExecuteEvents.Execute<IPointerClickHandler>(clickTarget, pointer, static (h, d) => h.OnPointerClick(d));
        if (pointer.dragging)
            ExecuteEvents.Execute<IEndDragHandler>(pointer.pointerDrag, pointer, static (h, d) => h.OnEndDrag(d));
        CancelPress();
    }

    private void Scroll(GameObject? hit, Vector2 wheel)
    {
        pointer.scrollDelta = wheel;
        ExecuteEvents.Execute<IScrollHandler>(ExecuteEvents.GetEventHandler<IScrollHandler>(hit), pointer, static (h, d) => h.OnScroll(d));
        pointer.scrollDelta = Vector2.Zero;
    }

    private void CancelPress()
    {
        pointer.pointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
        clickTarget = null;
    }

    private static Vector2 PointerNow()
    {
        var p = Input.mousePosition;
        return new Vector2(p.X, p.Y);
    }
}
