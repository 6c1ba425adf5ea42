using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The hints. Level 1 shows "drag and release", that the figure must be hit, and a pointer that keeps pulling back from the anchor along a
/// drag that wins it, with the dots of the flight that pull would give, until the first press. The Hint button
/// buys the ghost of a level's kept drag: a ring where to press, a pointer pulling to where to let go, and the
/// dots of the flight that follows.
/// </summary>
public static class HintBuilder
{
    public const string Caption = "drag and release";
    public const string Goal = "hit the figure to win";
    public const string GhostName = "HintGhost";
    public const string PullToName = "PullTo";
    private const float PullSeconds = 1.2f;
    private const int GhostDots = 24;
    private const float GhostDotSpacing = 0.025f;
    private const float GhostDotSize = 0.1f;
    private static readonly Vector2 FallbackPull = new(-0.65f, -0.55f);

    /// <summary>Level 1's hint, its dots thrown with <paramref name="pushForce"/>.</summary>
    public static GameObject Build(float pushForce)
    {
        var hint = new GameObject("Hint");
        BuildCaption(hint.transform);
        var track = new GameObject("PointerTrack", hint.transform);
        track.AddComponent<AnchorFollower>();
        var pointer = BuildPointer(track.transform, LevelSolutionFile.Find(1)?.win ?? FallbackPull);
        var path = new GameObject("HintPath", track.transform).AddComponent<HintPath>();
        path.pointer = pointer.transform;
        path.pushForce = pushForce;
        path.dots = FlightDots(path.transform, Vector2.Zero, Vector2.Zero);
        hint.SetActive(false);
        return hint;
    }

    /// <summary>The ghost of <paramref name="drag"/> from <paramref name="anchor"/>, thrown with <paramref name="pushForce"/>.</summary>
    public static GameObject BuildGhost(Vector2 anchor, Vector2 drag, float pushForce)
    {
        var ghost = new GameObject(GhostName);
        ghost.transform.position = new Vector3(anchor, 0f);
        Marker(ghost.transform, "PressHere", Vector2.Zero, 0.5f, 0.35f);
        Marker(ghost.transform, PullToName, drag, 0.3f, 0.45f);
        PullLine(ghost.transform, drag);
        BuildPointer(ghost.transform, drag);
        FlightDots(ghost.transform, Release(drag), -drag * pushForce);
        return ghost;
    }

    /// <summary>The ball leaves from where the drag holds it, pushed back through the anchor.</summary>
    public static Vector2 Release(Vector2 drag) =>
        drag.Length() > GameManager.DragReach ? Vector2.Normalize(drag) * GameManager.DragReach : drag;

    /// <summary>The dots of a flight from <paramref name="start"/> (in the parent's space) at <paramref name="velocity"/>.</summary>
    public static Transform[] FlightDots(Transform parent, Vector2 start, Vector2 velocity)
    {
        var dots = new Transform[GhostDots];
        for (int i = 0; i < GhostDots; i++)
        {
            var dot = Object.Instantiate(TemplateCatalogue.Shared.Dot, parent);
            // The preview scales the shared dot template; the hint's dots keep one size.
            dot.transform.localScale = Vector3.One;
            var sprite = dot.GetComponent<SpriteRenderer>()!;
            sprite.size = new Vector2(GhostDotSize);
            sprite.color = Color.white.WithAlpha(0.55f);
            dots[i] = dot.transform;
        }
        PlaceDots(dots, start, velocity);
        return dots;
    }

    public static void PlaceDots(Transform[] dots, Vector2 start, Vector2 velocity)
    {
        for (int i = 0; i < dots.Length; i++)
            dots[i].localPosition = new Vector3(Trajectory.PathPoint(start, velocity, (i + 1) * GhostDotSpacing), 0f);
    }

    private static void Marker(Transform parent, string name, Vector2 at, float size, float alpha)
    {
        var marker = new GameObject(name, parent);
        marker.transform.localPosition = new Vector3(at, 0f);
        var ring = marker.AddComponent<SpriteRenderer>();
        ring.shape = SpriteShape.Circle;
        ring.size = new Vector2(size);
        ring.color = Color.white.WithAlpha(alpha);
        ring.sortingOrder = 48;
    }

    private static void PullLine(Transform ghost, Vector2 drag)
    {
        var line = new GameObject("PullLine", ghost).AddComponent<SpriteRenderer>();
        line.shape = SpriteShape.Line;
        line.points = new[] { Vector2.Zero, drag };
        line.lineWidth = 0.05f;
        line.color = Color.white.WithAlpha(0.35f);
        line.sortingOrder = 47;
    }

    private static void BuildCaption(Transform hint)
    {
        var canvasObject = new GameObject("HintCanvas", hint);
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().sortingOrder = 5;
        canvasObject.AddComponent<TextScaling>();
        var box = Widgets.Box("Caption", canvasObject.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 140f), new Vector2(600f, 80f));
        var label = Widgets.Label(box, Caption, UiStyle.HeadingSize, Palette.Text, TextAnchor.MiddleCenter);
        label.fontStyle = FontStyle.Bold;
        var goal = Widgets.Box("Goal", canvasObject.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 76f), new Vector2(600f, 56f));
        Widgets.Label(goal, Goal, UiStyle.BodySize, Palette.Text, TextAnchor.MiddleCenter);
    }

    private static GameObject BuildPointer(Transform track, Vector2 pullTo)
    {
        var pointer = new GameObject("Pointer", track);
        var tip = pointer.AddComponent<SpriteRenderer>();
        tip.shape = SpriteShape.Circle;
        tip.size = new Vector2(0.26f);
        tip.color = Color.white.WithAlpha(0.85f);
        tip.outlineColor = Palette.Outline;
        tip.outlineWidth = Palette.OutlinePixels;
        tip.sortingOrder = 50;
        var ring = new GameObject("Ring", pointer.transform);
        var halo = ring.AddComponent<SpriteRenderer>();
        halo.shape = SpriteShape.Circle;
        halo.size = new Vector2(0.44f);
        halo.color = Color.white.WithAlpha(0.25f);
        halo.sortingOrder = 49;
        Animate(pointer, pullTo);
        return pointer;
    }

    private static void Animate(GameObject pointer, Vector2 pullTo)
    {
        var clip = new AnimationClip("HintPull") { wrapMode = WrapMode.Loop };
        clip.SetCurve("", AnimatedProperty.LocalPositionX, Pull(pullTo.X));
        clip.SetCurve("", AnimatedProperty.LocalPositionY, Pull(pullTo.Y));
        var animation = pointer.AddComponent<Animation>();
        animation.clip = clip;
        animation.playAutomatically = true;
    }

    private static AnimationCurve Pull(float to)
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, PullSeconds, to);
        curve.AddKey(PullSeconds + 0.4f, to);
        curve.AddKey(PullSeconds + 0.5f, 0f);
        return curve;
    }
}
