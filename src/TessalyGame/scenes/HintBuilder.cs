using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The first level's hint: a pointer that keeps pulling back from the anchor, shown until the first press.</summary>
public static class HintBuilder
{
    private const float PullSeconds = 1.2f;
    private static readonly Vector2 PullTo = new(-0.65f, -0.55f);

    /// <summary>Builds the hint under the anchor, hidden; the game manager shows it on level 1.</summary>
    public static GameObject Build(Transform anchor)
    {
        var hint = new GameObject("Hint", anchor);
        var pointer = new GameObject("Pointer", hint.transform);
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
        hint.SetActive(false);
        return hint;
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
