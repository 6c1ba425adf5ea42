using System.Numerics;

namespace Tessaly.Engine;

/// <summary>One runtime's world settings: gravity, whether queries see triggers, whether the steps move the world, the names of the layers.</summary>
internal sealed class PhysicsSettings
{
    public Vector2 gravity = new(0f, -9.81f);
    public bool queriesHitTriggers = true;
    public bool autoSimulation = true;
    public readonly string[] layerNames = LayerMask.NewNameTable();
}
