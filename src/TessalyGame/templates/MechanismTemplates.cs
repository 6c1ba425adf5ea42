/*
 * Builds the templates for the magnet, the two fans, the conveyor, the pressure button and its
 * barrier. Each builder takes a tagged root from Placeable, then adds colliders, pictures and
 * child objects to it, with higher sorting orders drawn in front. Movement and reactions are left
 * to the controllers: the fan's and the button's are handed the child parts they work on, while
 * the magnet's and the conveyor's are only attached. The builders share constants but no changing
 * state, so none depends on another having run.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tessaly.Engine;
using static TessalyGame.HazardTemplates;
using static TessalyGame.ObstacleTemplates;

namespace TessalyGame;

/// <summary>The mechanisms: the magnet and its field, fans, the conveyor and its rollers, the pressure button and its barrier.</summary>
public static class MechanismTemplates
{
    /// <summary>
    /// Names the gate made by Barrier, not the button, whose template is called PressureButton.
    /// </summary>
    public const string BarrierName = "OpenButton";
    /// <summary>
    /// A radius: the trigger takes it as it is, and the rings double it for their diameters.
    /// </summary>
    public const float MagnetField = 2.2f;
    public static readonly Vector2 ConveyorSize = new(3f, 0.36f);
    public static readonly Vector2 BarrierSize = new(0.3f, 2.4f);
    /// <summary>
    /// Length of a blade along its own axis. The tip's far corner, at (0.75, -0.13), sweeps a
    /// slightly wider circle of about 0.76.
    /// </summary>
    public const float FanReach = 0.75f;
    // Sets the rotor's top speed under the default torque: about one and a half turns a second.
    private const float RotorDamping = 6f;
    private const int Rollers = 5;
    // Just above the base, so the flattened button still shows.
    private const float PressedHeight = 0.01f;

    /// <summary>
    /// Every call creates six new templates; ObstacleTemplates.Build spreads them into its list of
    /// placeable objects.
    /// </summary>
    public static IEnumerable<GameObject> Build() => new[]
    {
        Magnet(), Fan("Fan", clockwise: true), Fan("FanCounter", clockwise: false), Conveyor(), PressureButton(), Barrier(),
    };

    /// <summary>A horseshoe magnet inside faint rings that show how far it pulls.</summary>
    private static GameObject Magnet()
    {
        var magnet = Placeable("Magnet");
        var field = magnet.AddComponent<CircleCollider2D>();
        field.radius = MagnetField;
        // As a trigger the field lets bodies pass through it; the magnet's solid part is the box
        // on Core.
        field.isTrigger = true;
        magnet.AddComponent<MagnetController>();
        for (int i = 1; i <= 3; i++)
        {
            var ring = Child(magnet, "Field" + i, Vector2.Zero);
            var look = ring.AddComponent<SpriteRenderer>();
            look.shape = SpriteShape.Circle;
            // Diameters grow in equal thirds, about 1.47, 2.93 and 4.4, so the last ring lies
            // exactly on the trigger's edge.
            look.size = new Vector2(MagnetField * 2f * i / 3f);
            // The outer ring is the field's edge, its reach; the inner ones fade towards the magnet.
            look.color = Palette.Reach.WithAlpha(i == 3 ? 0.06f : 0f);
            look.outlineColor = Palette.Reach.WithAlpha(Palette.Reach.a * i / 3f);
            look.outlineWidth = i == 3 ? 3f : 1.5f;
            look.sortingOrder = 3;
        }
        var core = Child(magnet, "Core", Vector2.Zero);
        // Encloses the whole horseshoe, which spans -0.3 to 0.3 both ways, so the gap between the
        // poles is solid too.
        core.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 0.6f);
        var horseshoe = Picture(core, SpriteShape.Polygon, Vector2.One, Palette.DarkSteel, 9);
        horseshoe.points = Horseshoe();
        foreach (float x in new[] { -0.2f, 0.2f })
        {
            var tip = Child(core, x < 0f ? "PoleLeft" : "PoleRight", new Vector2(x, 0.22f));
            Picture(tip, SpriteShape.Rectangle, new Vector2(0.2f, 0.14f), Palette.Mechanism, 10);
        }
        return magnet;
    }

    /// <summary>
    /// Traces one closed outline: across the top of the left arm, down and round the inner bend
    /// (radius 0.1) to the right arm, across its top, then back round the outer bend (radius 0.3).
    /// The arcs run in opposite directions so that the path never crosses itself; each has nine
    /// points, eight steps of 22.5 degrees.
    /// </summary>
    private static Vector2[] Horseshoe()
    {
        var outline = new List<Vector2> { new(-0.3f, 0.3f), new(-0.1f, 0.3f) };
        for (int i = 0; i <= 8; i++) outline.Add(Polar(0.1f, MathF.PI + MathF.PI * i / 8f));
        outline.Add(new Vector2(0.1f, 0.3f));
        outline.Add(new Vector2(0.3f, 0.3f));
        for (int i = 0; i <= 8; i++) outline.Add(Polar(0.3f, -MathF.PI * i / 8f));
        return outline.ToArray();
    }

    /// <summary>A three-bladed rotor pinned on a post, driven by torque: it bats away what it meets.</summary>
    private static GameObject Fan(string name, bool clockwise)
    {
        var fan = Placeable(name);
        var post = Child(fan, "Post", new Vector2(0f, -0.5f));
        Picture(post, SpriteShape.Rectangle, new Vector2(0.1f, 1f), Palette.MachineDark, 5);
        var rotor = Child(fan, "Rotor", Vector2.Zero);
        var body = rotor.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        body.angularDrag = RotorDamping;
        var pin = rotor.AddComponent<HingeJoint2D>();
        pin.autoConfigureConnectedAnchor = true;
        for (int i = 0; i < 3; i++)
        {
            var blade = Child(rotor, "Blade" + (i + 1), Vector2.Zero);
            blade.transform.localAngleZ = 120f * i;
            var shape = blade.AddComponent<PolygonCollider2D>();
            var outline = new[] { new Vector2(0.08f, -0.05f), new Vector2(FanReach, -0.13f), new Vector2(FanReach, 0.1f), new Vector2(0.08f, 0.05f) };
            // The blade is lopsided, reaching 0.13 to one side at the tip and 0.1 to the other, so
            // the counter-clockwise fan needs its mirror image. Collider and picture both take
            // this array and stay matched.
            if (!clockwise) outline = Array.ConvertAll(outline, p => new Vector2(p.X, -p.Y));
            shape.points = outline;
            var look = Picture(blade, SpriteShape.Polygon, Vector2.One, Palette.Steel, 9);
            look.points = outline;
        }
        var hub = Child(rotor, "Hub", Vector2.Zero);
        // Covers the blades' inner ends, which start 0.08 out from the centre, and closes the gaps
        // between them.
        hub.AddComponent<CircleCollider2D>().radius = 0.12f;
        Picture(hub, SpriteShape.Circle, new Vector2(0.24f), Palette.Mechanism, 10);
        var controller = fan.AddComponent<FanController>();
        controller.obj = body;
        controller.right = clockwise;
        return fan;
    }

    /// <summary>A belt with rollers that turn as it runs; the level sets how fast and which way.</summary>
    private static GameObject Conveyor()
    {
        var conveyor = Placeable("Conveyor");
        conveyor.AddComponent<BoxCollider2D>().size = ConveyorSize;
        conveyor.AddComponent<ConveyorController>();
        Picture(conveyor, SpriteShape.Capsule, ConveyorSize, Palette.MachineDark, 5);
        // Puts the end rollers at the centres of the belt's rounded ends: (3 - 0.36) / 4 = 0.66
        // apart, from x = -1.32 to 1.32. The division needs at least two rollers.
        float spacing = (ConveyorSize.X - ConveyorSize.Y) / (Rollers - 1);
        float radius = ConveyorSize.Y * 0.36f;
        for (int i = 0; i < Rollers; i++)
        {
            var roller = Child(conveyor, "Roller" + (i + 1), new Vector2(-ConveyorSize.X * 0.5f + ConveyorSize.Y * 0.5f + spacing * i, 0f));
            Picture(roller, SpriteShape.Circle, new Vector2(radius * 2f), Palette.WallTopEdge, 6);
            var spoke = Child(roller, "Spoke", Vector2.Zero);
            Polyline(spoke, new[] { new Vector2(-radius * 0.8f, 0f), new Vector2(radius * 0.8f, 0f) }, 0.035f, Palette.Mechanism, 7);
            var cross = Child(roller, "Cross", Vector2.Zero);
            Polyline(cross, new[] { new Vector2(0f, -radius * 0.8f), new Vector2(0f, radius * 0.8f) }, 0.02f, Palette.Steel, 7);
        }
        return conveyor;
    }

    /// <summary>A yellow button on a dark base; pressed, it sits flat.</summary>
    private static GameObject PressureButton()
    {
        var button = Placeable("PressureButton");
        button.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.3f);
        var controller = button.AddComponent<ButtonController>();
        var plate = Child(button, "Base", new Vector2(0f, -0.08f));
        Picture(plate, SpriteShape.RoundedRectangle, new Vector2(1.1f, 0.14f), Palette.MachineDark, 8).cornerRadius = 0.04f;
        var raised = Child(button, "Raised", new Vector2(0f, 0.06f));
        Picture(raised, SpriteShape.RoundedRectangle, new Vector2(0.7f, 0.2f), Palette.ButtonCap, 7).cornerRadius = 0.06f;
        var pressed = Child(button, "Pressed", new Vector2(0f, PressedHeight));
        Picture(pressed, SpriteShape.RoundedRectangle, new Vector2(0.74f, 0.06f), Palette.ButtonCap, 9).cornerRadius = 0.03f;
        pressed.AddComponent<Animation>().clip = Sink();
        // Starts hidden, so a new button shows only Raised; the controller receives both looks
        // below.
        pressed.SetActive(false);
        controller.button = raised;
        controller.button2 = pressed;
        return button;
    }

    /// <summary>The pressed look starts as tall as the raised one and settles flat, so the button sinks.</summary>
    private static AnimationClip Sink()
    {
        const float time = 0.12f;
        var clip = new AnimationClip("sink");
        clip.SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, 0.06f, time, PressedHeight));
        // Begins at 3.3 × 0.06, about 0.2, the height of Raised, just as the position curve begins
        // at its 0.06. Change those sizes in PressureButton and these start values must follow, or
        // the button jumps when pressed.
        clip.SetCurve("", AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, 3.3f, time, 1f));
        return clip;
    }

    /// <summary>A yellow-and-black striped gate; the pressure button opens it.</summary>
    private static GameObject Barrier()
    {
        var barrier = Placeable(BarrierName);
        barrier.AddComponent<BoxCollider2D>().size = BarrierSize;
        Picture(barrier, SpriteShape.Rectangle, BarrierSize, Palette.Mechanism, 6);
        const int stripes = 6;
        float pitch = BarrierSize.Y / stripes;
        for (int i = 0; i < stripes; i++)
        {
            var stripe = Child(barrier, "Stripe" + (i + 1), new Vector2(0f, -BarrierSize.Y * 0.5f + pitch * (i + 0.5f)));
            var look = stripe.AddComponent<SpriteRenderer>();
            look.shape = SpriteShape.Polygon;
            float w = BarrierSize.X * 0.5f;
            // A slanted band a quarter of the 0.4 pitch thick, rising 0.14 from left to right. It
            // spans -0.1 to 0.14 about its centre, inside the ±0.2 of its share, so stripes
            // neither touch nor stick out past the gate's ends.
            look.points = new[] { new Vector2(-w, -pitch * 0.25f), new Vector2(w, pitch * 0.1f), new Vector2(w, pitch * 0.35f), new Vector2(-w, 0f) };
            look.color = Palette.Outline;
            look.sortingOrder = 7;
        }
        return barrier;
    }
}
