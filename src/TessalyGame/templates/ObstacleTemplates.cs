using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The placeable objects of the first pack: the ground, static walls, blocks, planks and ramps, and a loose crate.
/// </summary>
public static class ObstacleTemplates
{
    public const string ObstacleTag = "Obstacle";
    public const float CrateSize = 0.6f;
    public static readonly Vector2 GroundSize = new(8f, 4f);
    private const float GroundSkirtWidth = 60f;
    // Above the walls, so that a wall sunk into the ground seems to stand on it.
    private const int GroundOrder = 6;

    public static List<GameObject> Build() =>
    [
        Ground(),
        Slab("Wall", new Vector2(0.3f, 3f)),
        Slab("WallShort", new Vector2(0.3f, 1.5f)),
        Slab("Block", new Vector2(1.6f, 0.6f)),
        Slab("BlockSmall", new Vector2(0.8f, 0.8f)),
        Slab("Plank", new Vector2(1.8f, 0.16f)),
        Slab("PlankLong", new Vector2(3f, 0.16f)),
        Ramp(),
        Crate(),
        PortalTemplates.Pair(),
        PortalTemplates.PairUp(),
        .. HazardTemplates.Build(),
        .. MechanismTemplates.Build(),
        TerrainTemplates.Hill(),
    ];

    /// <summary>The ground a level stands on, running on into a wide window's margins.</summary>
    internal static GameObject Ground() => GroundSkirt(Slab("Ground", GroundSize, GroundOrder));

    internal static GameObject Placeable(string name)
    {
        var placed = GameObject.CreateTemplate(name);
        placed.tag = ObstacleTag;
        return placed;
    }

    /// <summary>A static wall piece of <paramref name="size"/>, drawn as every wall of the game is.</summary>
    internal static GameObject Slab(string name, Vector2 size, int order = 5)
    {
        var slab = Placeable(name);
        slab.AddComponent<BoxCollider2D>().size = size;
        var fill = WallPicture(slab);
        fill.size = size;
        fill.sortingOrder = order;
        var edge = new GameObject("TopEdge", slab.transform);
        edge.transform.localPosition = new Vector3(0f, size.Y * 0.5f - 0.03f, 0f);
        var line = edge.AddComponent<SpriteRenderer>();
        line.size = new Vector2(size.X - 0.04f, 0.04f);
        line.color = Palette.WallTopEdge;
        line.sortingOrder = order + 1;
        return slab;
    }

    /// <summary>
    /// The ground goes on past the frame, as a picture only, so that a wide window's side margins show it; the
    /// slab that the level stands on keeps its size.
    /// </summary>
    private static GameObject GroundSkirt(GameObject ground)
    {
        // The slab's dark outline would draw a seam where the frame's ground meets the margins'.
        var slab = ground.GetComponent<SpriteRenderer>()!;
        slab.outlineWidth = 0f;
        var skirt = new GameObject("Skirt", ground.transform);
        var fill = skirt.AddComponent<SpriteRenderer>();
        fill.size = new Vector2(GroundSkirtWidth, GroundSize.Y);
        fill.color = Palette.Wall;
        fill.sortingOrder = GroundOrder - 1;
        var edge = new GameObject("SkirtEdge", skirt.transform);
        edge.transform.localPosition = new Vector3(0f, GroundSize.Y * 0.5f - 0.03f, 0f);
        var line = edge.AddComponent<SpriteRenderer>();
        line.size = new Vector2(GroundSkirtWidth, 0.04f);
        line.color = Palette.WallTopEdge;
        line.sortingOrder = GroundOrder - 1;
        return ground;
    }

    private static GameObject Ramp()
    {
        var ramp = Placeable("Ramp");
        var outline = new[] { new Vector2(-1f, -0.5f), new Vector2(1f, -0.5f), new Vector2(1f, 0.5f) };
        ramp.AddComponent<PolygonCollider2D>().points = outline;
        var fill = WallPicture(ramp);
        fill.shape = SpriteShape.Polygon;
        fill.points = outline;
        return ramp;
    }

    private static SpriteRenderer WallPicture(GameObject owner)
    {
        var fill = owner.AddComponent<SpriteRenderer>();
        fill.color = Palette.Wall;
        fill.outlineColor = Palette.Outline;
        fill.outlineWidth = Palette.OutlinePixels;
        fill.sortingOrder = 5;
        return fill;
    }

    private static GameObject Crate()
    {
        var crate = Placeable("Crate");
        var body = crate.AddComponent<Rigidbody2D>();
        body.mass = 0.5f;
        crate.AddComponent<BoxCollider2D>().size = new Vector2(CrateSize);
        var box = crate.AddComponent<SpriteRenderer>();
        box.shape = SpriteShape.RoundedRectangle;
        box.cornerRadius = 0.04f;
        box.size = new Vector2(CrateSize);
        box.color = Palette.Crate;
        box.outlineColor = Palette.Outline;
        box.outlineWidth = Palette.OutlinePixels;
        box.sortingOrder = 7;
        Plank(crate, "Brace", new[] { new Vector2(-0.22f, -0.22f), new Vector2(0.22f, 0.22f) });
        Plank(crate, "PlankTop", new[] { new Vector2(-0.24f, 0.19f), new Vector2(0.24f, 0.19f) });
        Plank(crate, "PlankBottom", new[] { new Vector2(-0.24f, -0.19f), new Vector2(0.24f, -0.19f) });
        return crate;
    }

    private static void Plank(GameObject crate, string name, Vector2[] path)
    {
        var plank = new GameObject(name, crate.transform);
        var line = plank.AddComponent<SpriteRenderer>();
        line.shape = SpriteShape.Line;
        line.points = path;
        line.lineWidth = 0.07f;
        line.color = Palette.CratePlank;
        line.sortingOrder = 8;
    }
}
