using System;
using System.Numerics;
using Tessaly.Engine;

/// <summary>Trails a target in x and y, closing a damped share of the distance every frame.</summary>
public class Camera2DFollow : MonoBehaviour
{
    private float damping = 1.5f;
    private Transform? target;

    /// <summary>The followed object, set by the scene.</summary>
    public Transform? Target
    {
        get => target;
        set => target = value;
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        float t = Math.Clamp(damping * Time.deltaTime, 0f, 1f);
        var p = transform.position;
        var goal = new Vector3(target.position.X, target.position.Y, p.Z);
        transform.position = p + (goal - p) * t;
    }
}
