using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The pointer in the editor: click to select (Shift adds), drag the selection together, draw a box on empty
/// ground to select what it touches; the wheel zooms under the pointer and the middle button pans the view.
/// </summary>
public partial class LevelEditor
{
    public const float ZoomStep = 1.15f;
    public const float ClosestZoom = 0.3f;
    public const float FarthestZoom = 2.5f;
    // A press that moves less than this is a click on empty ground, not a box.
    private const float SmallestBox = 0.05f;

    [NonSerialized] private GameObject? grabbed;
    [NonSerialized] private Vector2 grabbedFrom;
    [NonSerialized] private readonly Dictionary<GameObject, Vector2> dragOrigins = new();
    [NonSerialized] private bool dragRecorded;
    [NonSerialized] private Vector2? boxFrom;
    [NonSerialized] private Vector2? panFrom;

    private static bool Shift => Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);

    private static bool Ctrl => Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);

    private static bool Alt => Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);

    private void HandlePointer()
    {
        var pointer = PointerWorld();
        if (Input.GetMouseButtonDown(0) && !PointerOverUI() && !PlayProvenCell(pointer)) Press(pointer);
        if (Input.GetMouseButton(0))
        {
            if (grabbed != null) DragTo(pointer);
            else if (boxFrom is Vector2 from) guides.Marquee(Box(from, pointer));
        }
        if (Input.GetMouseButtonUp(0)) Release(pointer);
    }

    private void Press(Vector2 pointer)
    {
        if (armed != null)
        {
            PlaceArmed(pointer);
            Grab(Selected!, pointer);
            return;
        }
        var hit = Pick(pointer);
        if (hit == null)
        {
            if (!Shift) Select(null);
            boxFrom = pointer;
            return;
        }
        if (Shift) ToggleSelected(hit);
        else if (!selection.Contains(hit)) Select(hit);
        if (selection.Contains(hit)) Grab(hit, pointer);
    }

    private void Grab(GameObject target, Vector2 pointer)
    {
        grabbed = target;
        grabbedFrom = PositionOf(target) - pointer;
        dragRecorded = false;
        dragOrigins.Clear();
        foreach (var chosen in selection) dragOrigins[chosen] = PositionOf(chosen);
    }

    // The grabbed object follows the pointer (snapped to the grid when it is on); the rest keep their distance to it.
    private void DragTo(Vector2 pointer)
    {
        var to = Snap(pointer + grabbedFrom);
        var by = to - dragOrigins[grabbed!];
        if (to == PositionOf(grabbed!)) return;
        if (!dragRecorded) session.history.Record(Arrangement());
        dragRecorded = true;
        foreach (var (target, origin) in dragOrigins)
            if (target != null) MoveTo(target, origin + by);
    }

    private void Release(Vector2 pointer)
    {
        if (boxFrom is Vector2 from && Vector2.Distance(from, pointer) >= SmallestBox) SelectInBox(Box(from, pointer), Shift);
        if (grabbed != null && dragRecorded) WarnIfOutsideFrame(selection.ToArray());
        boxFrom = null;
        grabbed = null;
        guides.Marquee(null);
    }

    // The wheel zooms the view under the pointer; with Alt it turns the selection, with Ctrl it scales it; Shift gives the fine step.
    private void HandleWheel()
    {
        float notches = Input.mouseScrollDelta.Y;
        if (notches == 0f || PointerOverUI()) return;
        if (Alt || Ctrl)
        {
            if (selection.Count == 0) return;
            if (Ctrl) Scale(MathF.Pow(Shift ? FineScaleStep : ScaleStep, notches));
            else Rotate(notches * (Shift ? FineRotateStep : RotateStep));
            return;
        }
        ZoomAt(PointerWorld(), MathF.Pow(ZoomStep, -notches));
    }

    /// <summary>Zooms the view by <paramref name="factor"/> (above 1 shows more), keeping <paramref name="at"/> where it is on screen.</summary>
    public void ZoomAt(Vector2 at, float factor)
    {
        var view = Camera.main!.GetComponent<CameraConstantWidth>()!;
        float zoom = Math.Clamp(view.zoom * factor, ClosestZoom, FarthestZoom);
        var camera = Camera.main.transform;
        var centre = new Vector2(camera.position.X, camera.position.Y);
        var moved = at - (at - centre) * (zoom / view.zoom);
        camera.position = new Vector3(moved, camera.position.Z);
        view.zoom = zoom;
    }

    // The middle button drags the view; what is under the pointer stays under it.
    private void HandlePan()
    {
        if (!Input.GetMouseButton(2))
        {
            panFrom = null;
            return;
        }
        var pointer = PointerWorld();
        if (panFrom is Vector2 from)
        {
            var camera = Camera.main!.transform;
            camera.position -= new Vector3(pointer - from, 0f);
        }
        panFrom = PointerWorld();
    }

    // An object whose middle lies outside what the player sees, beside the view or under the top bar.
    private void WarnIfOutsideFrame(params GameObject[] moved)
    {
        var outside = moved.Where(m => m != null && m.CompareTag(ObstacleTemplates.ObstacleTag) && !PlayableFrame.ShowsObjectAt(PositionOf(m))).ToList();
        if (outside.Count == 0) return;
        var names = string.Join(", ", outside.Select(o => LevelManager.TemplateName(o.name)).Distinct());
        session.Tell($"Outside the game frame, where the player cannot see it: {names}.", isError: true);
    }

    /// <summary>The placed objects whose middle the player cannot see.</summary>
    public List<string> ObjectsOutsideFrame() =>
        GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag)
            .Where(o => !PlayableFrame.ShowsObjectAt(PositionOf(o))).Select(o => LevelManager.TemplateName(o.name)).ToList();

    private static Rect Box(Vector2 a, Vector2 b) =>
        Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
}
