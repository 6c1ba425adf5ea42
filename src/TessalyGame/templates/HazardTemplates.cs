/*
 * Builds the templates of the level's hazards, along with the switch that goes with the wires and
 * the line of planks that goes with the zone. Each builder starts from Placeable, adds colliders
 * and a controller to the root or to named children, and then draws the look with Picture, Child
 * and Polyline. The public sizes feed both the colliders and the pictures, so changing one moves
 * both. Saw and Star compute polygon outlines from Polar. Drawing orders are set by hand within
 * each hazard, so a new part has to be fitted between its neighbours.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;
using static TessalyGame.ObstacleTemplates;

namespace TessalyGame;

/// <summary>
/// The hazards: wires and their switch, the dark zone and the line of planks it swallows, slime, saw blades.
/// What kills has a jagged outline as well as a warning colour; what does not is smooth.
/// </summary>
public static class HazardTemplates
{
    public const string WireName = "Wire";
    public const string SlimeName = "Obstacle_29";
    public static readonly Vector2 WireSize = new(2f, 0.22f);
    public static readonly Vector2 SwitchSize = new(0.9f, 0.3f);
    public static readonly Vector2 ZoneSize = new(1.4f, 1.4f);
    public static readonly Vector2 SlimeSize = new(1.6f, 0.3f);
    public const float BladeRadius = 0.45f;
    private const int PlanksInLine = 4;
    private static readonly Vector2 LinePlankSize = new(0.5f, 0.14f);

    public static IEnumerable<GameObject> Build() => new[]
    {
        Wire(), WireSwitch(), Zone(), Line(), Slime(), Blade("Blade", clockwise: true), Blade("BladeCounter", clockwise: false),
    };

    /// <summary>
    /// Adds an outlined sprite and returns it, so callers can set extras such as cornerRadius in
    /// the same statement.
    /// </summary>
    internal static SpriteRenderer Picture(GameObject owner, SpriteShape shape, Vector2 size, Color color, int order)
    {
        var sprite = owner.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.color = color;
        sprite.outlineColor = Palette.Outline;
        sprite.outlineWidth = Palette.OutlinePixels;
        sprite.sortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// The position is relative to the parent, so children of children, such as the cap on a post,
    /// add up their offsets.
    /// </summary>
    internal static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var child = new GameObject(name, parent.transform);
        child.transform.localPosition = new Vector3(at, 0f);
        return child;
    }

    /// <summary>
    /// Unlike Picture it sets no outline and no size: the points and the width alone define the
    /// line, in the owner's space.
    /// </summary>
    internal static void Polyline(GameObject owner, Vector2[] points, float width, Color color, int order)
    {
        var line = owner.AddComponent<SpriteRenderer>();
        line.shape = SpriteShape.Line;
        line.points = points;
        line.lineWidth = width;
        line.color = color;
        line.sortingOrder = order;
    }

    /// <summary>Two zigzag arcs on the killing layer (shown in turn), a spark running along them, two posts.</summary>
    private static GameObject Wire()
    {
        var wire = Placeable(WireName);
        wire.AddComponent<WireController>();
        // The opposite phases mirror the zigzags: where ArcA dips, ArcB rises. Showing them in
        // turn therefore makes the wire seem to jump.
        Arc(wire, "ArcA", amplitude: 0.08f, phase: 1f);
        Arc(wire, "ArcB", amplitude: 0.06f, phase: -1f);
        // The posts stand at x = -1 and 1, exactly where both arcs end. They carry no collider of
        // their own here.
        foreach (float x in new[] { -WireSize.X * 0.5f, WireSize.X * 0.5f })
        {
            var post = Child(wire, x < 0f ? "PostLeft" : "PostRight", new Vector2(x, 0f));
            Picture(post, SpriteShape.RoundedRectangle, new Vector2(0.16f, 0.34f), Palette.MachineDark, 12).cornerRadius = 0.04f;
            var cap = Child(post, "Cap", new Vector2(0f, 0.1f));
            Picture(cap, SpriteShape.Rectangle, new Vector2(0.16f, 0.08f), Palette.Mechanism, 13);
        }
        Spark(wire);
        return wire;
    }

    private static void Arc(GameObject wire, string name, float amplitude, float phase)
    {
        var arc = Child(wire, name, Vector2.Zero);
        // Only the arc objects go on the killing layer, each with its own trigger over the whole
        // wire; the root and the posts are not moved to it here.
        arc.layer = GameLayers.Dead;
        var zone = arc.AddComponent<BoxCollider2D>();
        zone.size = WireSize;
        zone.isTrigger = true;
        const int teeth = 12;
        // Twelve segments need thirteen points, hence the extra one and the inclusive loop bound.
        var points = new Vector2[teeth + 1];
        for (int i = 0; i <= teeth; i++)
        {
            float x = -WireSize.X * 0.5f + WireSize.X * i / teeth;
            // The ends are held at zero so that the arc meets the posts at mid height; the points
            // between alternate in sign. For ArcA, i = 1 gives -0.08 and i = 2 gives 0.08; for
            // ArcB, i = 1 gives 0.06.
            float y = i == 0 || i == teeth ? 0f : phase * amplitude * (i % 2 == 0 ? 1f : -1f);
            points[i] = new Vector2(x, y);
        }
        // The wide glow, at order 11, lies under the thin core at 12 and follows the same points,
        // so the two cannot drift apart.
        var glow = Child(arc, "Glow", Vector2.Zero);
        Polyline(glow, points, 0.14f, Palette.WireGlow, 11);
        Polyline(arc, points, 0.045f, Palette.WireCore, 12);
    }

    /// <summary>A bright star that races along the wire, turned at random every few frames: the crackle.</summary>
    private static void Spark(GameObject wire)
    {
        var spark = Child(wire, "Spark", Vector2.Zero);
        var star = spark.AddComponent<SpriteRenderer>();
        star.shape = SpriteShape.Polygon;
        star.points = Star(4, 0.13f, 0.03f);
        star.color = Color.white;
        star.sortingOrder = 14;
        spark.AddComponent<DestroyObj>();
        var clip = new AnimationClip("crackle") { wrapMode = WrapMode.Loop };
        float half = WireSize.X * 0.5f;
        // Carries the star from x = -1 to 1, post to post, in 0.6 seconds. The clip loops, so it
        // then starts again from the left.
        clip.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, -half, 0.6f, half));
        // The strict bound stops the events before the end of the run. The 0.6 here must match the
        // curve's end time, or part of the run would have no turns.
        for (float t = 0f; t < 0.6f; t += 0.05f) clip.AddEvent(new AnimationEvent(t, nameof(DestroyObj.RandomRotation)));
        // The DestroyObj added above is what has the method that the clip's events name, so both
        // belong on this same object.
        spark.AddComponent<Animation>().clip = clip;
    }

    private static GameObject WireSwitch()
    {
        var button = Placeable("WireSwitch");
        // A solid collider, not a trigger as on the arcs and the zone, so things can strike the
        // switch and rest on it.
        button.AddComponent<BoxCollider2D>().size = SwitchSize;
        button.AddComponent<WireDestroyer>();
        Picture(button, SpriteShape.RoundedRectangle, SwitchSize, Palette.Mechanism, 7).cornerRadius = 0.06f;
        var bolt = Child(button, "Bolt", Vector2.Zero);
        var mark = bolt.AddComponent<SpriteRenderer>();
        mark.shape = SpriteShape.Polygon;
        mark.points = new[]
        {
            new Vector2(0.04f, 0.12f), new Vector2(-0.08f, -0.01f), new Vector2(0f, -0.01f),
            new Vector2(-0.04f, -0.12f), new Vector2(0.08f, 0.02f), new Vector2(0f, 0.02f),
        };
        mark.color = Palette.Outline;
        mark.sortingOrder = 8;
        return button;
    }

    /// <summary>A dark hole with rings sinking into it; it swallows lines and nothing else.</summary>
    private static GameObject Zone()
    {
        var zone = Placeable("Zone");
        var area = zone.AddComponent<BoxCollider2D>();
        area.size = ZoneSize;
        area.isTrigger = true;
        zone.AddComponent<ZoneController>().explores = EffectTemplates.ExitBurst();
        var hole = Picture(zone, SpriteShape.RoundedRectangle, ZoneSize, Palette.Void, 4);
        hole.cornerRadius = 0.3f;
        for (int i = 1; i <= 3; i++)
        {
            var ring = Child(zone, "Ring" + i, Vector2.Zero);
            var look = ring.AddComponent<SpriteRenderer>();
            look.shape = SpriteShape.RoundedRectangle;
            // The rings shrink by a quarter of the zone each time: 1.05, 0.7 and 0.35 wide. Their
            // corners tighten and their outlines fade in step, with opacity 0.45, 0.3 and 0.15. A
            // fourth ring would reach size zero and opacity zero.
            look.size = ZoneSize * (1f - 0.25f * i);
            look.cornerRadius = 0.3f - 0.07f * i;
            // The fill is clear, so only the outline shows and the hole stays visible through the
            // ring.
            look.color = Color.clear;
            look.outlineColor = Palette.VoidRing.WithAlpha(0.6f - 0.15f * i);
            look.outlineWidth = 2f;
            look.sortingOrder = 4;
        }
        return zone;
    }

    /// <summary>
    /// A line of planks in one rigid piece: the planks sit under an object named "Line", which is what a zone
    /// erases. Loose until the launch, like a crate.
    /// </summary>
    private static GameObject Line()
    {
        var holder = Placeable("Line");
        // The one body sits on the holder, while the planks bring only colliders. That is what
        // makes them move as a single rigid piece.
        holder.AddComponent<Rigidbody2D>().mass = 0.6f;
        // The name comes from ZoneController, so that this object and the zone's idea of a line
        // stay in agreement.
        var line = Child(holder, ZoneController.LineName, Vector2.Zero);
        float width = LinePlankSize.X * PlanksInLine;
        for (int i = 0; i < PlanksInLine; i++)
        {
            // Centres the row on the holder: with a width of 2, the planks sit at x = -0.75,
            // -0.25, 0.25 and 0.75.
            var plank = Child(line, "Plank" + (i + 1), new Vector2(-width * 0.5f + LinePlankSize.X * (i + 0.5f), 0f));
            plank.AddComponent<BoxCollider2D>().size = LinePlankSize;
            // The picture is 0.02 narrower than the collider: a thin seam shows between planks,
            // while the colliders meet without a gap.
            var look = Picture(plank, SpriteShape.RoundedRectangle, LinePlankSize - new Vector2(0.02f, 0f), Palette.Crate, 7);
            look.cornerRadius = 0.03f;
            var grain = Child(plank, "Grain", Vector2.Zero);
            Polyline(grain, new[] { new Vector2(-0.18f, 0f), new Vector2(0.18f, 0f) }, 0.025f, Palette.CratePlank, 8);
        }
        return holder;
    }

    /// <summary>A translucent green slab with drips: whatever touches it sticks.</summary>
    private static GameObject Slime()
    {
        var slime = Placeable(SlimeName);
        slime.AddComponent<BoxCollider2D>().size = SlimeSize;
        slime.AddComponent<SlimeController>();
        Picture(slime, SpriteShape.Capsule, SlimeSize, Palette.Slime, 7);
        // Each pair is the x position and the half width of a drip.
        var drips = new[] { (-0.5f, 0.09f), (0.1f, 0.12f), (0.55f, 0.07f) };
        foreach (var (x, r) in drips)
        {
            // Centred on the slab's lower edge and drawn one order behind it, so the lower half
            // hangs out below. Drips have no collider; only the slab itself is touched.
            var drip = Child(slime, "Drip", new Vector2(x, -SlimeSize.Y * 0.5f));
            Picture(drip, SpriteShape.Circle, new Vector2(r * 2f, r * 2.6f), Palette.Slime, 6);
        }
        var shine = Child(slime, "Shine", new Vector2(-0.35f, 0.06f));
        var gloss = shine.AddComponent<SpriteRenderer>();
        gloss.shape = SpriteShape.Capsule;
        gloss.size = new Vector2(0.4f, 0.06f);
        gloss.color = Color.white.WithAlpha(0.45f);
        gloss.sortingOrder = 8;
        return slime;
    }

    /// <summary>
    /// A spinning saw on the killing layer: steel teeth, a red hub. Its picture is a child of its own, so that
    /// the saw can idle before the launch while the blade itself stays as the level was built.
    /// </summary>
    private static GameObject Blade(string name, bool clockwise)
    {
        var blade = Placeable(name);
        blade.layer = GameLayers.Dead;
        // The collision circle of 0.45 runs midway between the tooth roots at 0.39 and the tips at
        // 0.51, so the tips reach slightly past what collides.
        blade.AddComponent<CircleCollider2D>().radius = BladeRadius;
        var look = Child(blade, "Look", Vector2.Zero);
        var rotate = blade.AddComponent<Rotate>();
        rotate.right = clockwise;
        // Rotate receives the child's transform as well as the direction, which lets it turn the
        // picture apart from the blade's own transform and collider.
        rotate.look = look.transform;
        var saw = Picture(look, SpriteShape.Polygon, Vector2.One, Palette.Steel, 9);
        saw.points = Saw(14, BladeRadius + 0.06f, BladeRadius - 0.06f, clockwise);
        var hub = Child(look, "Hub", Vector2.Zero);
        Picture(hub, SpriteShape.Circle, new Vector2(0.36f), BallController.KillColor, 10);
        var bolt = Child(look, "Bolt", Vector2.Zero);
        Picture(bolt, SpriteShape.Circle, new Vector2(0.1f), Palette.Steel, 11);
        var slot = Child(look, "Slot", Vector2.Zero);
        Polyline(slot, new[] { new Vector2(-0.12f, 0f), new Vector2(0.12f, 0f) }, 0.04f, Palette.Outline, 11);
        return blade;
    }

    /// <summary>A saw outline: each tooth rises steeply and falls back slowly, leaning the way it turns.</summary>
    private static Vector2[] Saw(int teeth, float outer, float inner, bool clockwise)
    {
        // Two points per tooth: even indices are roots on the inner circle, odd ones are tips on
        // the outer. The blade's 14 teeth give 28 points.
        var points = new Vector2[teeth * 2];
        // A share of one tooth's pitch, not an angle. With 14 teeth the pitch is about 25.7
        // degrees, so a tip is shifted about 15.4 degrees from its root, and the sign sets the
        // side.
        float lean = clockwise ? -0.6f : 0.6f;
        for (int i = 0; i < teeth; i++)
        {
            float a = MathF.Tau * i / teeth;
            points[2 * i] = Polar(inner, a);
            points[2 * i + 1] = Polar(outer, a + lean * MathF.Tau / teeth);
        }
        if (clockwise) Array.Reverse(points);
        return points;
    }

    private static Vector2[] Star(int spikes, float outer, float inner)
    {
        var points = new Vector2[spikes * 2];
        // Tips and notches alternate in equal steps of pi / spikes. Four spikes give eight points
        // 45 degrees apart, with the tips at 0, 90, 180 and 270 degrees.
        for (int i = 0; i < points.Length; i++) points[i] = Polar(i % 2 == 0 ? outer : inner, MathF.PI * i / spikes);
        return points;
    }

    /// <summary>
    /// The angle is in radians, measured from the positive x axis towards positive y.
    /// </summary>
    internal static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
}
