using System.Numerics;

namespace Tessaly.Engine.UI;

/// <summary>The pointer as the event system reports it; positions are screen pixels, origin bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    /// <summary>Where the button went down for the current press.</summary>
    public Vector2 pressPosition;
    /// <summary>Movement since the last event frame.</summary>
    public Vector2 delta;
    /// <summary>Wheel movement in notches; positive is away from the user.</summary>
    public Vector2 scrollDelta;
    public bool dragging;
    public bool eligibleForClick;
    /// <summary>The object that received the press, until a drag takes the pointer over.</summary>
    public GameObject? pointerPress;
    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? pointerDrag;
    /// <summary>The top-most UI object under the pointer.</summary>
    public GameObject? pointerEnter;
}
