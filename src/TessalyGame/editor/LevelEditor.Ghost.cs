using System;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// While a template is armed, a faint copy of it follows the pointer (snapped like the placing will be), so the
/// designer sees where and how large it lands before the click. The copy is no part of the level: untagged and
/// out of the physics.
/// </summary>
public partial class LevelEditor
{
    public const string GhostName = "PlacingGhost";
    public static readonly Color GhostTint = Color.white.WithAlpha(0.45f);

    [NonSerialized] private GameObject? ghost;
    [NonSerialized] private GameObject? ghostOf;

    public GameObject? Ghost => ghost;

    private void FollowGhost()
    {
        if (armed == null || PointerOverUI())
        {
            HideGhost();
            return;
        }
        if (ghostOf != armed)
        {
            HideGhost();
            ghost = MakeGhost(armed);
            ghostOf = armed;
        }
        ghost!.transform.position = new Vector3(Snap(PointerWorld()), 0f);
    }

    private void HideGhost()
    {
        if (ghost != null) DestroyImmediate(ghost);
        ghost = null;
        ghostOf = null;
    }

    private static GameObject MakeGhost(GameObject template)
    {
        var copy = Instantiate(template);
        copy.name = GhostName;
        foreach (var part in copy.GetComponentsInChildren<Transform>(true)) part.gameObject.tag = GameObject.Untagged;
        foreach (var body in copy.GetComponentsInChildren<Rigidbody2D>(true)) body.simulated = false;
        foreach (var renderer in copy.GetComponentsInChildren<Renderer>(true)) renderer.material.color = GhostTint;
        return copy;
    }
}
