/*
 * Builds a fixed scene by code alone: Build makes the camera, then the world sprites, then the
 * canvas with its HUD and card. World pieces go through Sprite, which Block and Limb wrap;
 * interface pieces go through Element and then Place, which Panel wraps. The positions are
 * hand-set numbers that fit one another, so moving one piece usually means moving what touches it.
 * Two small behaviours work after the build: Orbit moves its object on each update, and
 * ReplayBlast answers the card's button by finding the particle object by its name.
 */
using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame.Desktop;

/// <summary>
/// A still life of the game's look — sky, walls, a crate, the slingshot with its band and ball, the stick
/// figure, a bomb, portals, a blast of particles, the HUD and a card with a button — shown until the game's
/// own scenes exist. Its positions are public so the window test can find what it drew.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    /// <summary>
    /// The sky is 12.9 tall, just over twice this value, so a larger camera size needs a taller sky
    /// as well.
    /// </summary>
    public const float CameraSize = 6.4f;

    /// <summary>
    /// The band's middle point, the ball and the dotted flight path are all worked out from this
    /// one value, so they move together; the fork and post have their own numbers and stay put.
    /// </summary>
    public static readonly Vector2 BallPosition = new(-2.1f, -3.7f);
    public const float BallDiameter = 0.36f;
    public static readonly Vector2 CratePosition = new(0.6f, -4.15f);
    /// <summary>
    /// This is the centre, not the surface: with a height of 1.6 the top lies at -5.6 + 0.8 = -4.8,
    /// the level on which the pillar and the slingshot post stand.
    /// </summary>
    public static readonly Vector2 GroundPosition = new(0f, -5.6f);
    /// <summary>
    /// A world position, although the head is a child of the figure; BuildFigure subtracts the feet
    /// to get the local one.
    /// </summary>
    public static readonly Vector2 HeadPosition = new(1.8f, 0.55f);
    public static readonly Vector2 BombPosition = new(-0.9f, -4.5f);
    public static readonly Vector2 BlastPosition = new(-1.2f, 1.0f);

    /// <summary>
    /// Also colours the orbiter and its trail, the filled stars and the card's button, so a change
    /// here reaches well beyond the ball.
    /// </summary>
    public static readonly Color Ball = Color.FromHex("#F2C14E");
    public static readonly Color Crate = Color.FromHex("#B5803F");
    public static readonly Color Wall = Color.FromHex("#2B2F3A");
    /// <summary>
    /// Shared by the stick figure, the level label and the card's title.
    /// </summary>
    public static readonly Color Figure = Color.FromHex("#F4F1EA");
    public static readonly Color Bomb = Color.FromHex("#202020");
    public static readonly Color Ink = Color.FromHex("#151821");
    public static readonly Color PanelColor = Color.FromHex("#10131C").WithAlpha(0.85f);

    public const string PlayButtonName = "PlayButton";

    /// <summary>
    /// Nothing here looks for objects from an earlier call, so a second call would add a second
    /// camera, world and canvas beside the first.
    /// </summary>
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        // The same colour as the top of the sky's gradient, so a strip the sky leaves uncovered at
        // the top would not stand out.
        cam.backgroundColor = Color.FromHex("#1E2A44");

        BuildWorld();
        BuildInterface();
    }

    private static void BuildWorld()
    {
        var sky = Sprite("Sky", SpriteShape.Rectangle, Vector2.Zero, new Vector2(7.4f, 12.9f), Color.FromHex("#1E2A44"), -100);
        sky.useGradient = true;
        sky.bottomColor = Color.FromHex("#3B5B8C");

        Block("Ground", GroundPosition, new Vector2(7.4f, 1.6f), 0f);
        Block("Pillar", new Vector2(2.6f, -3.3f), new Vector2(0.45f, 3.0f), 0f);
        // Its top is -0.75 + 0.15 = -0.6, the height of the feet passed to BuildFigure, so the two
        // must change together.
        Block("Ledge", new Vector2(1.6f, -0.75f), new Vector2(2.2f, 0.3f), 0f);
        var step = Sprite("Step", SpriteShape.Polygon, new Vector2(-2.6f, -1.2f), Vector2.One, Wall, 0);
        // Six corners in order round an L-shaped outline, relative to the sprite's position: the
        // high tread is at -1.2 + 0.5 = -0.7 and the low one at -1.2 + 0.05 = -1.15.
        step.points = new[] { new Vector2(-0.7f, -0.3f), new Vector2(0.9f, -0.3f), new Vector2(0.9f, 0.05f), new Vector2(0.1f, 0.05f), new Vector2(0.1f, 0.5f), new Vector2(-0.7f, 0.5f) };
        step.outlineColor = Ink;
        step.outlineWidth = 2f;

        BuildCrate();
        BuildSlingshot();
        BuildFigure(new Vector2(1.8f, -0.6f));
        BuildBomb();
        BuildPortals();

        var slime = Sprite("Slime", SpriteShape.RoundedRectangle, new Vector2(-1.1f, -4.85f), new Vector2(1.0f, 0.16f), Color.FromHex("#7BD389").WithAlpha(0.75f), 2);
        slime.cornerRadius = 0.08f;
        // The sprite sits at the origin, so these points are world positions as they stand.
        var wire = Sprite("Wire", SpriteShape.Line, Vector2.Zero, Vector2.One, Color.FromHex("#5FD3FF"), 1);
        wire.points = new[] { new Vector2(-3.2f, 1.8f), new Vector2(-2.2f, 1.95f), new Vector2(-1.2f, 1.8f), new Vector2(-0.2f, 1.95f) };
        wire.lineWidth = 0.05f;
        Sprite("Switch", SpriteShape.RoundedRectangle, new Vector2(0.2f, 1.9f), new Vector2(0.3f, 0.3f), Color.FromHex("#E8D44A"), 1);

        BuildBlast();
        var orbiter = new GameObject("Orbiter");
        orbiter.AddComponent<Orbit>();
        var trail = orbiter.AddComponent<TrailRenderer>();
        // Orbit makes 0.4 turns a second, so 0.6 seconds of trail covers 0.24 of the circle, a
        // little under a quarter.
        trail.time = 0.6f;
        trail.startWidth = 0.14f;
        trail.endWidth = 0.0f;
        trail.startColor = Ball;
        trail.endColor = Ball.WithAlpha(0f);
        trail.minVertexDistance = 0.03f;
        trail.sortingOrder = 4;
        var head = orbiter.AddComponent<SpriteRenderer>();
        head.shape = SpriteShape.Circle;
        head.size = new Vector2(0.16f);
        head.color = Ball;
        head.sortingOrder = 5;
    }

    private static void BuildCrate()
    {
        var crate = Sprite("Crate", SpriteShape.RoundedRectangle, CratePosition, new Vector2(1.1f, 1.1f), Crate, 3);
        // The tilt lowers the bottom corner: half the height grows from 0.55 to about 0.62, which
        // puts the corner near -4.77, just above the ground's top at -4.8.
        crate.transform.localAngleZ = 8f;
        crate.cornerRadius = 0.06f;
        crate.outlineColor = Color.FromHex("#7A5426");
        crate.outlineWidth = 3f;
        // The planks are children of the crate, so their heights are measured from its centre and
        // they tilt with it. Each reaches 0.48 to either side, inside the crate's half width of
        // 0.55.
        foreach (float y in new[] { -0.2f, 0.2f })
        {
            var plank = Sprite("Plank", SpriteShape.Line, new Vector2(0f, y), Vector2.One, Color.FromHex("#7A5426"), 4, crate.transform);
            plank.points = new[] { new Vector2(-0.48f, 0f), new Vector2(0.48f, 0f) };
            plank.lineWidth = 0.06f;
        }
    }

    private static void BuildSlingshot()
    {
        var wood = Color.FromHex("#6B4A2E");
        Sprite("Post", SpriteShape.Capsule, new Vector2(-2.4f, -4.15f), new Vector2(0.22f, 1.3f), wood, 2);
        var fork = Sprite("Fork", SpriteShape.Line, new Vector2(-2.4f, -3.6f), Vector2.One, wood, 2);
        fork.points = new[] { new Vector2(-0.3f, 0.35f), new Vector2(0f, 0f), new Vector2(0.3f, 0.35f) };
        fork.lineWidth = 0.16f;
        // A bare object with no renderer: it marks a place between the fork's tips and draws
        // nothing.
        new GameObject("point").transform.position = new Vector3(-2.4f, -3.3f, 0f);

        var band = new GameObject("Band").AddComponent<LineRenderer>();
        band.positionCount = 3;
        // The band's two ends sit on the fork's tips: -2.4 ± 0.3 across and -3.6 + 0.35 = -3.25
        // up. Moving the fork means changing points 0 and 2 too.
        band.SetPosition(0, new Vector3(-2.7f, -3.25f, 0f));
        band.SetPosition(1, new Vector3(BallPosition, 0f));
        band.SetPosition(2, new Vector3(-2.1f, -3.25f, 0f));
        band.startWidth = band.endWidth = 0.07f;
        band.startColor = band.endColor = Color.FromHex("#3A2A1C");
        band.sortingOrder = 6;

        var ball = Sprite("Ball", SpriteShape.Circle, BallPosition, new Vector2(BallDiameter), Ball, 7);
        ball.outlineColor = Color.FromHex("#B8892A");
        ball.outlineWidth = 2f;
        Sprite("Highlight", SpriteShape.Circle, new Vector2(-0.06f, 0.06f), new Vector2(0.1f), Color.white.WithAlpha(0.9f), 8, ball.transform);

        for (int i = 0; i < 9; i++)
        {
            // Times run from 0.1 to 1.06 seconds, so the first dot is already clear of the ball's
            // centre. Each place is start + velocity * t - half of 9.81 * t²: at t = 0.1 that is
            // (-1.68, -3.13).
            float t = i * 0.12f + 0.1f;
            var p = BallPosition + new Vector2(4.2f, 6.2f) * t + new Vector2(0f, -0.5f * 9.81f * t * t);
            // The dots shrink from 0.13 to 0.058 across nine steps. The size would fall below zero
            // from i = 15, so a longer path needs a smaller step.
            Sprite("Dot", SpriteShape.Circle, p, new Vector2(0.13f - i * 0.009f), Color.white.WithAlpha(0.8f), 9);
        }
    }

    /// <summary>
    /// All parts are children of a root placed at the feet, so their offsets are heights above the
    /// ground the figure stands on.
    /// </summary>
    private static void BuildFigure(Vector2 feet)
    {
        var root = new GameObject("Stickman");
        root.transform.position = new Vector3(feet, 0f);
        Limb(root, "body", new Vector2(0f, 0.75f), 0.5f, 0f);
        Limb(root, "legL", new Vector2(-0.1f, 0.27f), 0.5f, -14f);
        Limb(root, "legR", new Vector2(0.1f, 0.27f), 0.5f, 14f);
        Limb(root, "armL", new Vector2(-0.17f, 0.85f), 0.4f, -40f);
        Limb(root, "armR", new Vector2(0.17f, 0.85f), 0.4f, 40f);
        Limb(root, "neck", new Vector2(0f, 1.05f), 0.12f, 0f);
        // With feet at (1.8, -0.6) the local position is (0, 1.15), which brings the head back to
        // HeadPosition in the world. That holds while the root is neither turned nor scaled.
        var head = Sprite("head", SpriteShape.Circle, HeadPosition - feet, new Vector2(0.34f), Figure, 11, root.transform);
        head.outlineColor = Ink;
        head.outlineWidth = 2.5f;
    }

    /// <summary>
    /// The position is the limb's middle, not its joint, and the length runs along y before the
    /// turn. A change of length or angle therefore moves both ends, and the position must be
    /// adjusted to keep the limb joined to the body.
    /// </summary>
    private static void Limb(GameObject root, string name, Vector2 at, float length, float angle)
    {
        var limb = Sprite(name, SpriteShape.Capsule, at, new Vector2(0.11f, length), Figure, 10, root.transform);
        limb.transform.localAngleZ = angle;
        limb.outlineColor = Ink;
        limb.outlineWidth = 2f;
    }

    private static void BuildBomb()
    {
        var bomb = Sprite("Bomb", SpriteShape.Circle, BombPosition, new Vector2(0.55f), Bomb, 5);
        bomb.outlineColor = Ink;
        bomb.outlineWidth = 2f;
        var fuse = Sprite("Fuse", SpriteShape.Line, Vector2.Zero, Vector2.One, Color.FromHex("#8A7A60"), 5, bomb.transform);
        // Points are measured from the bomb's centre. The first is about 0.27 away, just inside
        // the bomb's radius of 0.275, and the last is beside the spark at (0.32, 0.39).
        fuse.points = new[] { new Vector2(0.12f, 0.24f), new Vector2(0.2f, 0.36f), new Vector2(0.3f, 0.38f) };
        fuse.lineWidth = 0.04f;
        Sprite("Spark", SpriteShape.Circle, new Vector2(0.32f, 0.39f), new Vector2(0.1f), Color.FromHex("#E84A3C"), 6, bomb.transform);
    }

    private static void BuildPortals()
    {
        var ring = Sprite("PortalA", SpriteShape.Circle, new Vector2(-2.6f, 0.9f), new Vector2(0.7f, 0.95f), Color.FromHex("#3FA9F5").WithAlpha(0.25f), 2);
        ring.outlineColor = Color.FromHex("#3FA9F5");
        ring.outlineWidth = 6f;
        var diamond = Sprite("PortalB", SpriteShape.Polygon, new Vector2(2.9f, 1.4f), Vector2.One, Color.FromHex("#F58A3F").WithAlpha(0.25f), 2);
        diamond.points = new[] { new Vector2(0f, -0.5f), new Vector2(0.35f, 0f), new Vector2(0f, 0.5f), new Vector2(-0.35f, 0f) };
        diamond.outlineColor = Color.FromHex("#F58A3F");
        diamond.outlineWidth = 6f;
    }

    private static void BuildBlast()
    {
        // ReplayBlast looks for this exact name; if it is changed here alone, the button finds
        // nothing and does nothing visible.
        var blast = new GameObject("Blast");
        blast.transform.position = new Vector3(BlastPosition, 0f);
        var particles = blast.AddComponent<ParticleSystem>();
        var main = particles.main;
        // The longest particle life is 1.1 seconds, so the particles of one round are gone 0.1
        // seconds before the next burst. A shorter duration or longer life would make the rounds
        // overlap.
        main.duration = 1.2f;
        main.loop = true;
        main.startLifetime = new MinMaxCurve(0.5f, 1.1f);
        main.startSpeed = new MinMaxCurve(0.6f, 2.4f);
        main.startSize = new MinMaxCurve(0.06f, 0.2f);
        main.startColor = new MinMaxGradient(Color.FromHex("#FFB347"), Color.FromHex("#E84A3C"));
        main.gravityModifier = 0.15f;
        main.startRotation3D = true;
        main.startRotationZ = new MinMaxCurve(-MathF.PI, MathF.PI);
        var emission = particles.emission;
        // With no steady flow, every particle comes from the burst of 40 at the start of each
        // round.
        emission.rateOverTime = 0f;
        emission.SetBursts(new[] { new Burst(0f, 40) });
        var shape = particles.shape;
        shape.shapeType = ParticleSystemShapeType.Circle;
        shape.radius = 0.1f;
        // The fixed seed counts only with the automatic one turned off; together they keep the
        // blast's random values the same from run to run.
        particles.randomSeed = 7;
        particles.useAutoRandomSeed = false;
        particles.sortingOrder = 12;
    }

    private static void BuildInterface()
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = canvasObject.transform;

        var bar = Panel("TopBar", root, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 96f), 0f);
        var level = Label("LevelLabel", bar.transform, "level 1", 32, TextAnchor.MiddleLeft, Figure);
        Place(level.rectTransform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(240f, 0f));
        for (int i = 0; i < 3; i++)
        {
            // The hearts hang from the canvas, not the bar, so -110 is measured from the canvas's
            // top: 14 below the bar's height of 96. They start at 28, 68 and 108 across.
            var heart = Element<Image>("Heart", root);
            heart.shape = ImageShape.Heart;
            heart.color = Color.FromHex("#E84A3C");
            Place(heart.rectTransform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(28f + i * 40f, -110f), new Vector2(32f, 30f));
        }

        // Its top edge is 170 below the canvas's top, which leaves 30 under the hearts, whose
        // lower edge is at 110 + 30 = 140.
        var card = Panel("Card", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(600f, 250f), 16f);
        var title = Label("Title", card.transform, "TessalyGame", 48, TextAnchor.UpperCenter, Figure);
        title.fontStyle = FontStyle.Bold;
        Place(title.rectTransform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(0f, 64f));
        for (int i = 0; i < 3; i++)
        {
            var star = Element<Image>("Star", card.transform);
            star.shape = ImageShape.Star;
            // The first two stars are lit and the third is dark, a fixed result of two out of
            // three.
            star.color = i < 2 ? Ball : Color.FromHex("#3A3F47");
            Place(star.rectTransform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0.5f), new Vector2(70f + i * 62f, 70f), new Vector2(56f, 56f));
        }
        var padlock = Element<Image>("Lock", card.transform);
        padlock.shape = ImageShape.Padlock;
        padlock.color = Color.FromHex("#8A90A0");
        Place(padlock.rectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-60f, 70f), new Vector2(56f, 56f));
        var tick = Element<Image>("Tick", card.transform);
        tick.shape = ImageShape.Tick;
        tick.color = Color.FromHex("#7BD389");
        Place(tick.rectTransform, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-126f, 70f), new Vector2(56f, 56f));

        var button = Element<Image>(PlayButtonName, card.transform);
        button.shape = ImageShape.RoundedRectangle;
        button.cornerRadius = 16f;
        button.color = Ball;
        // The shift of 20 from the middle keeps the button clear of the stars: on a card 600 wide
        // it spans 245 to 395, between the last star's edge at 222 and the tick's at 446.
        Place(button.rectTransform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(20f, 70f), new Vector2(150f, 76f));
        var play = button.gameObject.AddComponent<Button>();
        var caption = Label("Caption", button.transform, "Play", 32, TextAnchor.MiddleCenter, Ink);
        caption.fontStyle = FontStyle.Bold;
        // The caption covers the whole button, so it is kept out of hit tests to let the press
        // reach the button's own image.
        caption.raycastTarget = false;
        Place(caption.rectTransform, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var replay = button.gameObject.AddComponent<ReplayBlast>();
        // The listener is stored as a target and a method name. Using nameof keeps the name right
        // through a rename, but Replay must still be callable with no arguments.
        play.onClick.AddPersistentListener(replay, nameof(ReplayBlast.Replay));
    }

    /// <summary>
    /// A radius of zero picks the plain rectangle, as for the top bar; anything above it picks the
    /// rounded one.
    /// </summary>
    private static Image Panel(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, float radius)
    {
        var panel = Element<Image>(name, parent);
        panel.color = PanelColor;
        panel.shape = radius > 0f ? ImageShape.RoundedRectangle : ImageShape.Rectangle;
        panel.cornerRadius = radius;
        Place(panel.rectTransform, anchorMin, anchorMax, pivot, position, size);
        return panel;
    }

    /// <summary>
    /// Sets the text's look but not its place: the caller must call Place on the result.
    /// </summary>
    private static Text Label(string name, Transform parent, string text, int size, TextAnchor alignment, Color color)
    {
        var label = Element<Text>(name, parent);
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        return label;
    }

    private static T Element<T>(string name, Transform parent) where T : Component, new() =>
        new GameObject(name, parent).AddComponent<T>();

    /// <summary>
    /// Where the two anchors differ on an axis, the element stretches with its parent and size is
    /// added to that span, so 0 means the parent's full extent. Where they are equal, size is the
    /// plain width or height.
    /// </summary>
    private static void Place(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }

    private static SpriteRenderer Block(string name, Vector2 position, Vector2 size, float angle)
    {
        var block = Sprite(name, SpriteShape.Rectangle, position, size, Wall, 1);
        block.transform.localAngleZ = angle;
        block.outlineColor = Ink;
        block.outlineWidth = 2f;
        var edge = Sprite("TopEdge", SpriteShape.Line, Vector2.Zero, Vector2.One, Color.FromHex("#474D5E"), 1, block.transform);
        // The line's middle is 0.03 below the top and it is 0.04 thick, so it stays 0.01 inside
        // the block. For the ground, 1.6 tall, y is 0.77 and the ends are at ±3.68.
        float y = size.Y * 0.5f - 0.03f;
        edge.points = new[] { new Vector2(-size.X * 0.5f + 0.02f, y), new Vector2(size.X * 0.5f - 0.02f, y) };
        edge.lineWidth = 0.04f;
        return block;
    }

    /// <summary>
    /// The position is local: with no parent it is a world position, and with one it moves and
    /// turns with that parent. Lines and polygons pass Vector2.One as their size and then set
    /// points on the returned renderer, since the shape comes from those.
    /// </summary>
    private static SpriteRenderer Sprite(string name, SpriteShape shape, Vector2 position, Vector2 size, Color color, int order, Transform? parent = null)
    {
        var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
        go.transform.localPosition = new Vector3(position, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.color = color;
        sprite.sortingOrder = order;
        return sprite;
    }

    /// <summary>Moves its object round a small circle, so its trail shows.</summary>
    public sealed class Orbit : MonoBehaviour
    {
        public Vector2 center = new(0.9f, -2.3f);
        public float radius = 0.45f;
        public float turnsPerSecond = 0.4f;

        protected override void Update()
        {
            // The angle comes from the total time, not from steps added up, so the frame rate does
            // not alter the path. One turn takes 1 / 0.4 = 2.5 seconds: the object starts at
            // (1.35, -2.3) and is at the top, (0.9, -1.85), after 0.625 seconds.
            float a = Time.time * turnsPerSecond * MathF.Tau;
            transform.position = new Vector3(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, 0f);
        }
    }

    /// <summary>The card button's action: sets the blast off again.</summary>
    public sealed class ReplayBlast : MonoBehaviour
    {
        public int presses;

        public void Replay()
        {
            // Counted before the search, so a press is recorded even when there is no blast to
            // replay.
            presses++;
            var blast = GameObject.Find("Blast")?.GetComponent<ParticleSystem>();
            if (blast == null) return;
            // Stop ends the running round, Clear removes particles still alive from it, and Play
            // starts again from the beginning, where the burst is. Without Clear, old particles
            // would mix with the new ones.
            blast.Stop();
            blast.Clear();
            blast.Play();
        }
    }
}
