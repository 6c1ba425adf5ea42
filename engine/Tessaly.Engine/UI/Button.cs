using System;

namespace Tessaly.Engine.UI;

/// <summary>
/// A control that calls <see cref="onClick"/> when the pointer goes down and comes up over it. While held it
/// shrinks to <see cref="pressedScale"/> and tints its target graphic with the pressed colour.
/// </summary>
public sealed class Button : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    /// <summary>The graphic that shows the state; the first graphic on this object when not set.</summary>
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    public float pressedScale = 0.95f;
    public ButtonClickedEvent onClick = new();

    [NonSerialized] private bool held;
    [NonSerialized] private bool hovered;

    /// <summary>True while the pointer holds the button down over it.</summary>
    public bool isPressed => held && hovered && IsInteractable();

    public RectTransform rectTransform => UIObject.RectOf(gameObject);

    public bool IsInteractable() => interactable && Canvases.GroupsAllowInteraction(transform);

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        hovered = true;
    }

    public void OnPointerUp(PointerEventData eventData) => held = false;

    public void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public void OnPointerExit(PointerEventData eventData) => hovered = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    protected internal override void Awake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        held = hovered = false;
        ShowState();
    }

    protected internal override void LateUpdate() => ShowState();

    private void ShowState()
    {
        if (targetGraphic == null) return;
        targetGraphic.stateTint = !IsInteractable() ? colors.disabledColor
            : isPressed ? colors.pressedColor
            : hovered ? colors.highlightedColor
            : colors.normalColor;
    }

    public sealed class ButtonClickedEvent : UIEvent { }
}
