using System;
using System.Numerics;

namespace Tessaly.Engine.UI;

/// <summary>
/// A horizontal control for a value between <see cref="minValue"/> and <see cref="maxValue"/>: pressing on its
/// track jumps the value there and dragging follows the pointer. It shows the value by the share of
/// <see cref="fillImage"/> drawn and by placing <see cref="handleRect"/>, and reports every change.
/// </summary>
public sealed class Slider : MonoBehaviour, IPointerDownHandler, IDragHandler
{
    public float minValue;
    public float maxValue = 1f;
    public bool interactable = true;
    public Image? fillImage;
    public RectTransform? handleRect;

    [NonSerialized] private float current;

    /// <summary>Raised with the new value whenever it changes, by the pointer or by a caller.</summary>
    public event Action<float>? onValueChanged;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public float normalizedValue => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Shows <paramref name="input"/> without reporting it, for a value read back from elsewhere.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.position);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.position);

    private void FollowPointer(Vector2 screen)
    {
        if (!interactable || !Canvases.GroupsAllowInteraction(transform)) return;
        var track = UIObject.RectOf(gameObject).WorldRect();
        if (track.width <= 0f) return;
        float t = Math.Clamp((screen.X - track.x) / track.width, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }

    private void Set(float input, bool notify)
    {
        if (!float.IsFinite(input)) throw new ArgumentOutOfRangeException(nameof(input), input, "a slider's value is finite");
        float clamped = Math.Clamp(input, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        bool changed = clamped != current;
        current = clamped;
        Show();
        if (changed && notify) onValueChanged?.Invoke(current);
    }

    private void Show()
    {
        float t = normalizedValue;
        if (fillImage != null) fillImage.fillAmount = t;
        if (handleRect == null) return;
        var width = UIObject.RectOf(gameObject).rect.width;
        handleRect.anchoredPosition = new Vector2((t - 0.5f) * width, handleRect.anchoredPosition.Y);
    }
}
