using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// A screen or card whose controls the keys and a gamepad reach: the one opened last of those shown owns the
/// keys, so a dialog over a screen takes them from it and gives them back when it closes. Its controls are the
/// buttons and sliders below it that no nearer scope claims.
/// </summary>
public sealed class FocusScope : MonoBehaviour
{
    /// <summary>What Esc or a gamepad's B does here; nothing when null.</summary>
    [NonSerialized] public Action? back;
    /// <summary>The control focused when the scope opens; its first control when null or hidden.</summary>
    public GameObject? firstFocus;

    [NonSerialized] internal long openedOrder;
    [NonSerialized] internal int openedFrame = -1;
    [NonSerialized] internal GameObject? focused;

    /// <summary>Makes <paramref name="screen"/> a scope: Esc goes <paramref name="back"/>, the focus starts on <paramref name="first"/>.</summary>
    public static FocusScope On(GameObject screen, Action? back, GameObject? first = null)
    {
        var scope = screen.AddComponent<FocusScope>();
        scope.back = back;
        scope.firstFocus = first;
        return scope;
    }

    protected override void OnEnable()
    {
        openedOrder = FocusNavigator.Opened(this);
        openedFrame = Time.frameCount;
        focused = null;
    }

    protected override void OnDisable() => FocusNavigator.Closed(this);
}
