using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The selection: one object or several (Shift-click adds or removes one, a box drawn on empty ground takes
/// all it touches), moved, turned, scaled, mirrored, duplicated, deleted, copied and pasted together.
/// </summary>
public partial class LevelEditor
{
    public const float PasteOffset = 0.3f;

    [NonSerialized] private readonly List<GameObject> selection = new();

    /// <summary>The object last added to the selection; the panel shows its settings.</summary>
    public GameObject? Selected => selection.Count > 0 ? selection[^1] : null;

    public IReadOnlyList<GameObject> Selection => selection;

    public void Select(GameObject? target)
    {
        selection.Clear();
        if (target != null) selection.Add(target);
        SelectionChanged();
    }

    /// <summary>Adds an object to the selection, or takes it out when it is in already.</summary>
    public void ToggleSelected(GameObject target)
    {
        if (!selection.Remove(target)) selection.Add(target);
        SelectionChanged();
    }

    /// <summary>Selects every placed object whose picture meets the box, added to the selection with <paramref name="adding"/>.</summary>
    public void SelectInBox(Rect box, bool adding)
    {
        if (!adding) selection.Clear();
        foreach (var placed in GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag))
            if (BoundsOf(placed) is Rect r && r.Overlaps(box) && !selection.Contains(placed)) selection.Add(placed);
        SelectionChanged();
        session.Tell(selection.Count == 0 ? "The box holds no object." : $"Selected {Objects(selection.Count)}.");
    }

    /// <summary>Selects every placed object of the level.</summary>
    public void SelectEverything()
    {
        SelectAll(GameObject.FindGameObjectsWithTag(ObstacleTemplates.ObstacleTag).ToList());
        session.Tell($"Selected {Objects(selection.Count)}.");
    }

    private void SelectionChanged()
    {
        foreach (var knob in panel.knobs) knob.Hide();
        if (selection.Count == 1 && selection[0].CompareTag(ObstacleTemplates.ObstacleTag)) BindKnobs(selection[0]);
    }

    public void Rotate(float degrees)
    {
        var shapes = EditableShapes();
        if (shapes.Count == 0 || !TurnWithTheirBehaviour(shapes)) return;
        var turn = Angles.ToQuaternion(degrees);
        var centre = Centre(shapes);
        Edit(() =>
        {
            foreach (var shape in shapes)
            {
                MoveTo(shape, centre + Vector2.Transform(PositionOf(shape) - centre, turn));
                shape.transform.rotation = Quaternion.Normalize(turn * shape.transform.rotation);
            }
        });
    }

    public void Scale(float factor)
    {
        var shapes = EditableShapes();
        if (shapes.Count == 0) return;
        var centre = Centre(shapes);
        Edit(() =>
        {
            foreach (var shape in shapes)
            {
                var s = shape.transform.localScale;
                shape.transform.localScale = new Vector3(KeepSize(s.X * factor), KeepSize(s.Y * factor), s.Z);
                MoveTo(shape, centre + (PositionOf(shape) - centre) * factor);
            }
        });
    }

    public void Flip()
    {
        var shapes = EditableShapes();
        if (shapes.Count == 0 || !TurnWithTheirBehaviour(shapes)) return;
        var centre = Centre(shapes);
        Edit(() =>
        {
            foreach (var shape in shapes)
            {
                var s = shape.transform.localScale;
                shape.transform.localScale = new Vector3(-s.X, s.Y, s.Z);
                var p = PositionOf(shape);
                MoveTo(shape, new Vector2(2f * centre.X - p.X, p.Y));
            }
        });
    }

    public void Duplicate()
    {
        var shapes = EditableShapes();
        if (shapes.Count == 0) return;
        session.history.Record(Arrangement());
        var copies = shapes.Select(source => Copy(source, new Vector2(DuplicateOffset, -DuplicateOffset))).ToList();
        SelectAll(copies);
        TellPlaced(copies.Count == 1 ? $"Duplicated {LevelManager.TemplateName(shapes[0].name)}." : $"Duplicated {Objects(copies.Count)}.");
    }

    public void DeleteSelected()
    {
        if (selection.Count == 0)
        {
            session.Tell("Nothing is selected to delete: click an object first.", isError: true);
            return;
        }
        var doomed = EditableShapes();
        if (doomed.Count == 0) return;
        string what = doomed.Count == 1 ? LevelManager.TemplateName(doomed[0].name) : Objects(doomed.Count);
        Edit(() => { foreach (var shape in doomed) DestroyImmediate(shape); });
        Select(null);
        session.Tell($"Deleted {what}; Ctrl+Z brings it back.");
    }

    /// <summary>Keeps the selected placed objects, as level records, for a paste in this level or another.</summary>
    public void CopySelection()
    {
        var shapes = EditableShapes();
        if (shapes.Count == 0) return;
        var copied = new LevelData();
        foreach (var shape in shapes) copied.listObstacleData.Add(LevelManager.CaptureObject(shape));
        session.copied = copied;
        session.Tell($"Copied {Objects(shapes.Count)}; Ctrl+V pastes them, here or in another level.");
    }

    /// <summary>Places what was copied, a little off where it was, and selects it.</summary>
    public void Paste()
    {
        if (session.copied == null || session.copied.listObstacleData.Count == 0)
        {
            session.Tell("Nothing is copied yet: select objects and press Ctrl+C.", isError: true);
            return;
        }
        session.history.Record(Arrangement());
        var pasted = new List<GameObject>();
        foreach (var placed in LevelManager.BuildObjects(session.copied.listObstacleData, catalogue))
        {
            MoveTo(placed, PositionOf(placed) + new Vector2(PasteOffset, -PasteOffset));
            Freeze(placed);
            pasted.Add(placed);
        }
        SelectAll(pasted);
        session.Tell($"Pasted {Objects(pasted.Count)}.");
    }

    private void SelectAll(List<GameObject> objects)
    {
        selection.Clear();
        selection.AddRange(objects);
        SelectionChanged();
    }

    private GameObject Copy(GameObject source, Vector2 by)
    {
        var copy = Instantiate(source, new Vector3(Snap(PositionOf(source) + by), 0f), source.transform.rotation);
        copy.transform.localScale = source.transform.localScale;
        Freeze(copy);
        return copy;
    }

    // The placed objects of the selection; the target and the slingshot are moved only, since their size and
    // turn are not part of a level.
    private List<GameObject> EditableShapes()
    {
        var shapes = selection.Where(s => s != null && s.CompareTag(ObstacleTemplates.ObstacleTag)).ToList();
        if (shapes.Count == 0 && selection.Count > 0) session.Tell("The target and the slingshot can only be moved.", isError: true);
        return shapes;
    }

    // A portal pair's exits are part of its template: turned or mirrored, its arrows would point one way and
    // bodies leave another.
    private bool TurnWithTheirBehaviour(List<GameObject> shapes)
    {
        if (shapes.All(s => s.GetComponentInChildren<Portal2D>() == null)) return true;
        session.Tell("Portal pairs keep their exits: move or scale them, but do not turn or mirror them.", isError: true);
        return false;
    }

    private static Vector2 Centre(List<GameObject> shapes)
    {
        var sum = Vector2.Zero;
        foreach (var shape in shapes) sum += PositionOf(shape);
        return sum / shapes.Count;
    }

    /// <summary>The world rectangle of each selected object that draws something.</summary>
    private List<Rect> SelectionBounds()
    {
        var boxes = new List<Rect>(selection.Count);
        foreach (var target in selection)
            if (target != null && BoundsOf(target) is Rect r) boxes.Add(r);
        return boxes;
    }
}
