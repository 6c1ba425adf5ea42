using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Actors;

/// <summary>Puts catalogue templates and plain test bodies into a loaded level, up in its empty sky.</summary>
internal static class HazardStage
{
    public static GameObject Place(string template, Vector2 at, float degrees = 0f)
    {
        var prototype = TemplateCatalogue.Shared.Obstacles.First(t => t.name == template);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Angles.Deg2Rad);
        return Object.Instantiate(prototype, new Vector3(at, 0f), rotation);
    }

    /// <summary>A small round body; tagged "Ball" it stands for a body part of the target or an enemy.</summary>
    public static Rigidbody2D Body(Vector2 at, string tag = GameObject.Untagged, string name = "Probe", float radius = 0.1f)
    {
        var probe = new GameObject(name);
        probe.tag = tag;
        probe.transform.position = new Vector3(at, 0f);
        var body = probe.AddComponent<Rigidbody2D>();
        probe.AddComponent<CircleCollider2D>().radius = radius;
        return body;
    }

    public static Vector2 Planar(this Transform transform) => new(transform.position.X, transform.position.Y);
}
