using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// Moves a visible focus over the controls of the scope that owns the keys: the arrows, Tab, a gamepad's d-pad
/// or stick move it, Enter, Space or A press the focused control, Esc or B go back. Left and Right set a focused
/// slider. A click hides the ring until the next key. One per scene, on its canvas.
/// </summary>
public sealed class FocusNavigator : MonoBehaviour
{
    /// <summary>Share of a slider's range one Left or Right press moves it.</summary>
    public const float SliderStep = 0.1f;
    private const float RingGap = 6f;
    private const float RingWidth = 3f;
    public const string RingName = "FocusRing";
    private const float MinStep = 1f;
    /// <summary>Controls this much further ahead than the nearest still count as its row.</summary>
    private const float RowTolerance = 40f;

    private static readonly RuntimeLocal<List<FocusScope>> open = new(static () => new List<FocusScope>());
    private static readonly RuntimeLocal<long> openings = new(0L);
    private static readonly RuntimeLocal<int> handledFrame = new(-1);

    [NonSerialized] private GameObject? ring;
    [NonSerialized] private bool ringShown = true;
    [NonSerialized] private Vector2 stickBefore;
    [NonSerialized] private Vector2 lastCentre;

    /// <summary>
    /// True while a scope is open or one took a key this frame: the game underneath then leaves the keys
    /// alone, so a dialog's Space never picks up the ball behind it.
    /// </summary>
    public static bool KeysTaken => open.Value.Count > 0 || handledFrame.Value == Time.frameCount;

    /// <summary>The scope that owns the keys: the one opened last of those shown.</summary>
    public static FocusScope? Top
    {
        get
        {
            FocusScope? top = null;
            foreach (var scope in open.Value)
                if (top == null || scope.openedOrder > top.openedOrder) top = scope;
            return top;
        }
    }

    /// <summary>The control the focus is on, if a scope is open.</summary>
    public static GameObject? Focused => Top?.focused;

    internal static long Opened(FocusScope scope)
    {
        if (!open.Value.Contains(scope)) open.Value.Add(scope);
        return ++openings.Value;
    }

    internal static void Closed(FocusScope scope) => open.Value.Remove(scope);

    protected override void Update()
    {
        var scope = Top;
        var move = FocusMove.Read(stickBefore);
        stickBefore = Input.gamepadStick;
        FollowPointer(move);
        if (scope == null) return;
        // The key that opened a scope is not meant for it.
        if (scope.openedFrame == Time.frameCount) return;
        var controls = Controls(scope);
        var focused = Settle(scope, controls);
        if (!move.any) return;
        handledFrame.Value = Time.frameCount;
        if (move.back) scope.back?.Invoke();
        else if (move.activate) Press(focused);
        else if (move.tab != 0) FocusOn(scope, Cycle(controls, focused, move.tab));
        else if (move.direction != Vector2.Zero && !Slides(focused, move.direction)) FocusOn(scope, Nearest(controls, focused, move.direction));
    }

    protected override void LateUpdate()
    {
        var scope = Top;
        var target = scope == null ? null : Settle(scope, Controls(scope));
        ShowRing(ringShown ? target : null);
    }

    /// <summary>Focuses <paramref name="control"/> in the scope that owns it, showing its page if it lies on a paged view.</summary>
    public static void FocusOn(FocusScope scope, GameObject? control)
    {
        if (control == null) return;
        scope.focused = control;
        BringIntoView(control);
    }

    // A click says the player took the mouse; the next key brings the ring back. (A window's pointer drifts
    // as it opens, so mere motion is no sign.)
    private void FollowPointer(FocusMove move)
    {
        if (move.any) ringShown = true;
        else if (Input.GetMouseButtonDown(0)) ringShown = false;
    }

    /// <summary>The scope's focus, moved to a shown control when it has none or its control went away.</summary>
    private GameObject? Settle(FocusScope scope, List<GameObject> controls)
    {
        if (scope.focused != null && controls.Contains(scope.focused) && OnShownPage(scope.focused)) return scope.focused;
        GameObject? choice = null;
        if (scope.focused == null && scope.firstFocus != null && controls.Contains(scope.firstFocus)) choice = scope.firstFocus;
        else if (scope.focused != null) choice = Closest(controls, lastCentre);
        choice ??= controls.Find(OnShownPage);
        scope.focused = choice;
        return choice;
    }

    private static List<GameObject> Controls(FocusScope scope)
    {
        var found = new List<GameObject>();
        foreach (var button in scope.GetComponentsInChildren<Button>())
            if (button.IsInteractable() && Owner(button.transform) == scope) found.Add(button.gameObject);
        foreach (var slider in scope.GetComponentsInChildren<Slider>())
            if (slider.interactable && Owner(slider.transform) == scope) found.Add(slider.gameObject);
        return found;
    }

    private static FocusScope? Owner(Transform control)
    {
        for (var t = control; t != null; t = t.parent)
        {
            var scope = t.gameObject.GetComponent<FocusScope>();
            if (scope != null) return scope;
        }
        return null;
    }

    private static void Press(GameObject? control)
    {
        var button = control?.GetComponent<Button>();
        if (button != null && button.IsInteractable()) button.onClick.Invoke();
    }

    /// <summary>Left and Right set a focused slider instead of leaving it.</summary>
    private static bool Slides(GameObject? focused, Vector2 direction)
    {
        var slider = focused?.GetComponent<Slider>();
        if (slider == null || direction.Y != 0f) return false;
        slider.value += direction.X * SliderStep * (slider.maxValue - slider.minValue);
        return true;
    }

    private static GameObject? Cycle(List<GameObject> controls, GameObject? focused, int step)
    {
        if (controls.Count == 0) return null;
        int at = focused == null ? -1 : controls.IndexOf(focused);
        return controls[((at + step) % controls.Count + controls.Count) % controls.Count];
    }

    /// <summary>
    /// The control <paramref name="direction"/> points to: the nearest one ahead in line with the focused one (its
    /// row for Left and Right, its column for Up and Down); else the next row ahead, and in it the one most nearly
    /// in line, so Down from a tile goes to the one below it rather than a nearer one aside.
    /// </summary>
    private static GameObject? Nearest(List<GameObject> controls, GameObject? focused, Vector2 direction)
    {
        if (focused == null) return controls.Count > 0 ? controls[0] : null;
        var from = Box(focused);
        GameObject? inLine = null;
        float inLineAhead = float.MaxValue;
        float nearestRow = float.MaxValue;
        foreach (var control in controls)
        {
            var box = Box(control);
            float ahead = Vector2.Dot(box.center - from.center, direction);
            if (ahead <= MinStep) continue;
            nearestRow = MathF.Min(nearestRow, ahead);
            if (!InLine(from, box, direction) || ahead >= inLineAhead) continue;
            inLineAhead = ahead;
            inLine = control;
        }
        if (inLine != null) return inLine;
        GameObject? best = null;
        float bestAside = float.MaxValue;
        foreach (var control in controls)
        {
            var offset = Box(control).center - from.center;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= MinStep || ahead > nearestRow + RowTolerance * ScreenScale()) continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (aside >= bestAside) continue;
            bestAside = aside;
            best = control;
        }
        return best ?? focused;
    }

    /// <summary>The two boxes share a row (for a horizontal move) or a column (for a vertical one).</summary>
    private static bool InLine(Rect a, Rect b, Vector2 direction) => direction.X != 0f
        ? a.y < b.yMax && b.y < a.yMax
        : a.x < b.xMax && b.x < a.xMax;

    private static Rect Box(GameObject control) => control.GetComponent<RectTransform>()!.WorldRect();

    // Centres are in screen pixels; the tolerances are canvas units of the 720 × 1280 screen.
    private static float ScreenScale() => Screen.height / (float)Screen.DesignHeight;

    private static GameObject? Closest(List<GameObject> controls, Vector2 point)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var control in controls)
        {
            if (!OnShownPage(control)) continue;
            float distance = Vector2.Distance(Centre(control), point);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = control;
        }
        return best;
    }

    private static Vector2 Centre(GameObject control) => control.GetComponent<RectTransform>()!.WorldRect().center;

    // A control on another page of a snapping view turns the view to its page.
    private static void BringIntoView(GameObject control)
    {
        var (view, page) = PageOf(control);
        if (view != null && view.CurrentIndex() != page) view.RestOn(page);
    }

    /// <summary>False for a control on a page of a snapping view that the view is not showing (it was swiped away).</summary>
    private static bool OnShownPage(GameObject control)
    {
        var (view, page) = PageOf(control);
        return view == null || view.CurrentIndex() == page;
    }

    private static (BetterScrollview? view, int page) PageOf(GameObject control)
    {
        for (var t = control.transform; t.parent != null; t = t.parent)
        {
            var view = t.parent.parent?.gameObject.GetComponent<BetterScrollview>();
            if (view != null && view.content != null && t.parent == view.content.transform) return (view, t.GetSiblingIndex());
        }
        return (null, 0);
    }

    private void ShowRing(GameObject? target)
    {
        if (target == null)
        {
            if (ring != null) ring.SetActive(false);
            return;
        }
        lastCentre = Centre(target);
        if (!ring) ring = BuildRing();
        if (ring!.transform.parent != target.transform) Adopt(ring, target);
        ring.SetActive(true);
        ring.transform.SetAsLastSibling();
        // A paged view switches off the pictures of the pages it hides, the ring's among them when it was there.
        ring.GetComponent<Image>()!.enabled = true;
    }

    private static GameObject BuildRing()
    {
        var go = new GameObject(RingName);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(RingGap * 2f, RingGap * 2f);
        var image = go.AddComponent<Image>();
        image.color = Color.clear;
        image.shape = ImageShape.RoundedRectangle;
        image.outlineColor = UiStyle.Text;
        image.outlineWidth = RingWidth;
        image.raycastTarget = false;
        return go;
    }

    private static void Adopt(GameObject ring, GameObject target)
    {
        ring.transform.SetParent(target.transform, false);
        var rect = ring.GetComponent<RectTransform>()!;
        rect.anchoredPosition = Vector2.Zero;
        var face = target.GetComponent<Image>();
        ring.GetComponent<Image>()!.cornerRadius = (face?.shape == ImageShape.RoundedRectangle ? face.cornerRadius : 0f) + RingGap;
    }
}
