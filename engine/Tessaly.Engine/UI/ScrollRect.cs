/*
 * Moves one rectangle under another in two phases that share the velocity and dragging fields.
 * Pointer events place the content directly while a drag lasts, and LateUpdate measures how fast
 * it went; once the drag ends, LateUpdate hands over to Glide, which uses up that speed or springs
 * the content back. Offset judges the ends: for a planned move it gives the correction, which the
 * drag, wheel and glide code each apply before writing through SetContentPosition. The normalized
 * positions bypass that path and write the content's position themselves.
 */
using System;
using System.Numerics;

namespace Tessaly.Engine.UI;

/// <summary>
/// Lets the pointer drag <see cref="content"/> inside the <see cref="viewport"/> (this object's rectangle when
/// not set), and the wheel scroll it. Released content glides on with <see cref="velocity"/>, slowing by
/// <see cref="decelerationRate"/> per second; <see cref="movementType"/> decides what happens at the ends.
/// </summary>
public sealed class ScrollRect : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Unrestricted makes Offset return zero, which turns off the correction everywhere. Elastic
    /// and Clamped differ while dragging and gliding; the wheel stops at the ends in both.
    /// </summary>
    public enum MovementType
    {
        /// <summary>The content may go anywhere.</summary>
        Unrestricted,
        /// <summary>The content may be pulled past an end, and springs back.</summary>
        Elastic,
        /// <summary>The content stops at the ends.</summary>
        Clamped,
    }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Time in seconds the content takes to spring back after an elastic pull.</summary>
    public float elasticity = 0.1f;
    /// <summary>
    /// Without it Glide clears the velocity on the first frame after release, yet an elastic pull
    /// still springs back, since that case is tested first.
    /// </summary>
    public bool inertia = true;
    /// <summary>Share of the velocity kept after one second.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity = 50f;
    /// <summary>
    /// In units of anchoredPosition per second. Dragging measures it, Glide wears it down, and a
    /// new drag or a set normalized position clears it.
    /// </summary>
    public Vector2 velocity;

    [NonSerialized] private bool dragging;
    [NonSerialized] private Vector2 pointerStartLocal;
    [NonSerialized] private Vector2 contentStart;
    /// <summary>
    /// The position at the end of the last LateUpdate, after any glide, so that the next difference
    /// over the frame time is a speed.
    /// </summary>
    [NonSerialized] private Vector2 previousPosition;
    /// <summary>
    /// False until LateUpdate has stored a first position; without it a drag on the first frame
    /// would measure a jump from zero.
    /// </summary>
    [NonSerialized] private bool hasPrevious;

    /// <summary>
    /// Reading this can add a RectTransform to the object, because RectOf creates a missing one.
    /// </summary>
    public RectTransform rectTransform => UIObject.RectOf(gameObject);

    private RectTransform View => viewport ?? rectTransform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float horizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(0, value);
    }

    /// <summary>0 shows the bottom of the content, 1 the top.</summary>
    public float verticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(1, value);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null) return;
        velocity = Vector2.Zero;
        dragging = true;
        // Measured in the viewport, not in the content, which moves with the pointer and would
        // shift its own reference point.
        pointerStartLocal = LocalPoint(eventData.position);
        contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (content == null || !dragging) return;
        // Worked out from the start of the drag each time, so the damping below does not build up
        // from event to event.
        var position = contentStart + (LocalPoint(eventData.position) - pointerStartLocal);
        var offset = Offset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var viewSize = View.rect.size;
            // The position was just put back at the end; this lets it out again by the damped
            // share. In a view 200 wide, a pull of 100 past the end shows as about 43.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        var wheel = eventData.scrollDelta;
        var delta = Vector2.Zero;
        if (vertical) delta.Y = -wheel.Y;
        // A list that scrolls sideways only also follows the ordinary vertical wheel.
        if (horizontal) delta.X = vertical ? wheel.X : wheel.Y + wheel.X;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped || movementType == MovementType.Elastic)
            position += Offset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        // Unscaled time keeps the content moving whatever the game's time scale is.
        float dt = Time.unscaledDeltaTime;
        var current = content.anchoredPosition;
        if (!dragging && dt > 0f) Glide(current, dt);
        var now = content.anchoredPosition;
        // Blends towards the latest speed by ten times the frame time, at most fully: a frame of
        // 0.02 s counts for 20%. One uneven frame just before release thus does not decide the
        // glide.
        if (dragging && inertia && dt > 0f && hasPrevious)
            velocity = Vector2.Lerp(velocity, (now - previousPosition) / dt, MathF.Min(dt * 10f, 1f));
        previousPosition = now;
        hasPrevious = true;
    }

    private void Glide(Vector2 position, float dt)
    {
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && velocity == Vector2.Zero) return;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!AxisOn(axis)) continue;
            float v = Get(velocity, axis);
            float p = Get(position, axis);
            float o = Get(offset, axis);
            // In bounds, elastic content takes the inertia branch and may run past an end; the
            // offset found on the next frame then starts the spring.
            if (movementType == MovementType.Elastic && o != 0f)
            {
                p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
            }
            else if (inertia)
            {
                // Raising the rate to the frame time makes the slowing independent of the frame
                // rate. At 0.135, a speed of 1000 falls to about 819 in 0.1 s and to 135 in a full
                // second. Below 1 it counts as rest.
                v *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(v) < 1f) v = 0f;
                p += v * dt;
            }
            else v = 0f;
            Set(ref velocity, axis, v);
            Set(ref position, axis, p);
        }
        if (movementType == MovementType.Clamped) position += Offset(position - content!.anchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must shift back to stay within its ends.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        // Callers add the result to anchoredPosition as it is, so the viewport's units and those
        // of anchoredPosition are taken to match.
        if (movementType == MovementType.Unrestricted || content == null) return Vector2.Zero;
        var view = View.rect;
        var bounds = ContentBounds();
        var offset = Vector2.Zero;
        if (horizontal)
        {
            // A negative minOffset means a gap at the left, a positive maxOffset a gap at the
            // right. The margin of 0.001 keeps rounding errors from starting a correction.
            float min = bounds.xMin + delta.X, max = bounds.xMax + delta.X;
            float minOffset = view.xMin - min, maxOffset = view.xMax - max;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (vertical)
        {
            float min = bounds.yMin + delta.Y, max = bounds.yMax + delta.Y;
            float minOffset = view.yMin - min, maxOffset = view.yMax - max;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    /// <summary>The content's rectangle in the viewport's local units.</summary>
    private Rect ContentBounds()
    {
        var r = content!.rect;
        var view = View.transform;
        // Two opposite corners are enough while content and viewport are not rotated against each
        // other; the minima and maxima below keep the order right under a negative scale.
        var a = view.InverseTransformPoint(content.transform.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)));
        var b = view.InverseTransformPoint(content.transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)));
        return Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private float NormalizedPosition(int axis)
    {
        if (content == null) return 0f;
        var view = View.rect;
        var bounds = ContentBounds();
        float viewMin = axis == 0 ? view.xMin : view.yMin;
        float boundsMin = axis == 0 ? bounds.xMin : bounds.yMin;
        float room = (axis == 0 ? bounds.width - view.width : bounds.height - view.height);
        if (room <= 0f) return viewMin > boundsMin ? 1f : 0f;
        // The hidden part before the view's near edge over all that can be hidden: content 300
        // wide in a view of 100 with 50 hidden at the left gives 50 / 200 = 0.25. An elastic pull
        // can take it below 0 or above 1.
        return (viewMin - boundsMin) / room;
    }

    private void SetNormalizedPosition(int axis, float value)
    {
        if (content == null) return;
        var view = View.rect;
        var bounds = ContentBounds();
        float room = axis == 0 ? bounds.width - view.width : bounds.height - view.height;
        // The reverse of NormalizedPosition: 0.25 with a room of 200 puts the content's near edge
        // 50 before the view's. The value is not clamped, and an axis switched off for dragging
        // can still be set here.
        float wantedMin = (axis == 0 ? view.xMin : view.yMin) - value * room;
        float shift = wantedMin - (axis == 0 ? bounds.xMin : bounds.yMin);
        var position = content.anchoredPosition;
        Set(ref position, axis, Get(position, axis) + shift);
        content.anchoredPosition = position;
        Set(ref velocity, axis, 0f);
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        // Callers compute both axes; a locked one is put back here.
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    private Vector2 LocalPoint(Vector2 screen)
    {
        var p = View.transform.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }

    private bool AxisOn(int axis) => axis == 0 ? horizontal : vertical;

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    /// <summary>
    /// Grows ever more slowly with the pull and stays below viewSize, keeping the pull's sign.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        // Keeps the division below from meeting zero when elasticity is 0. The caller must also
        // pass a dt above zero, as LateUpdate does.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A cheap approximation of e to the power -x, which stays stable for long frames. With x =
        // 0.32 it gives about 0.726.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step reached or crossed the target from the side it started on; it then
        // stops there with no speed left instead of swinging past.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }
}
