using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>Keeps its object on the slingshot anchor, which the level places only when it is built.</summary>
public class AnchorFollower : MonoBehaviour
{
    [NonSerialized] private Transform? anchor;

    protected override void Start() => anchor = GameObject.Find(SlingshotBuilder.AnchorName)?.transform;

    protected override void LateUpdate()
    {
        if (anchor != null) transform.position = anchor.position;
    }
}
