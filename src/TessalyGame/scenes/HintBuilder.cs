using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// The first level's hint: "drag and release" and a pointer that keeps pulling back from the anchor, shown
/// by the game manager on level 1 until the first press.
/// </summary>
public static class HintBuilder
{
    public const string Caption = "drag and release";
    private const float PullSeconds = 1.2f;
    private static readonly Vector2 PullTo = new(-0.65f, -0.55f);

    public static GameObject Build()
    {
        var hint = new GameObject("Hint");
        BuildCaption(hint.transform);
        var track = new GameObject("PointerTrack", hint.transform);
        track.AddComponent<AnchorFollower>();
        BuildPointer(track.transform);
        hint.SetActive(false);
        return hint;
    }

    private static void BuildCaption(Transform hint)
    {
        var canvasObject = new GameObject("HintCanvas", hint);
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().sortingOrder = 5;
        var box = HudWidgets.Box("Caption", canvasObject.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 140f), new Vector2(600f, 80f));
        var label = HudWidgets.Label(box, Caption, UiStyle.HeadingSize, Palette.Text, TextAnchor.MiddleCenter);
        label.fontStyle = FontStyle.Bold;
    }

    private static void BuildPointer(Transform track)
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
        Animate(pointer);
    }

    private static void Animate(GameObject pointer)
    {
        var clip = new AnimationClip("HintPull") { wrapMode = WrapMode.Loop };
        clip.SetCurve("", AnimatedProperty.LocalPositionX, Pull(PullTo.X));
        clip.SetCurve("", AnimatedProperty.LocalPositionY, Pull(PullTo.Y));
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
