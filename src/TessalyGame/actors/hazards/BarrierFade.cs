using System.Text;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// Leaves a ghost of an opened barrier that fades out and then removes itself, so the barrier does not
/// simply blink away. The ghost has no colliders: the way is open at once.
/// </summary>
public static class BarrierFade
{
    public const float Duration = 0.35f;
    public const string GhostName = "OpenButtonFade";

    public static void Leave(GameObject barrier)
    {
        var ghost = Object.Instantiate(barrier);
        ghost.SetActive(false);
        ghost.name = GhostName;
        foreach (var collider in ghost.GetComponentsInChildren<Collider2D>(true)) Object.DestroyImmediate(collider);
        ghost.AddComponent<DestroyObj>();
        ghost.AddComponent<Animation>().clip = FadeClip(ghost);
        ghost.SetActive(true);
    }

    private static AnimationClip FadeClip(GameObject ghost)
    {
        var clip = new AnimationClip("fade");
        foreach (var sprite in ghost.GetComponentsInChildren<SpriteRenderer>(true))
            clip.SetCurve(PathTo(ghost.transform, sprite.transform), AnimatedProperty.ColorA,
                AnimationCurve.Linear(0f, sprite.color.a, Duration, 0f));
        clip.AddEvent(new AnimationEvent(Duration, nameof(DestroyObj.Destroy)));
        return clip;
    }

    private static string PathTo(Transform root, Transform part)
    {
        var path = new StringBuilder();
        for (var t = part; t != root && t != null; t = t.parent)
            path.Insert(0, path.Length == 0 ? t.gameObject.name : t.gameObject.name + "/");
        return path.ToString();
    }
}
