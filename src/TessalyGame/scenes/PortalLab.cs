using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>
/// A room for trying the portal gun: every wall takes portals, and a small character carries the gun.
/// Arrows or A/D walk, space jumps, the left and right pointer buttons open the blue and the orange portal.
/// </summary>
public static class PortalLab
{
    public const string Name = "PortalLab";
    public const string CharacterName = "Character";
    public static readonly Vector2 CharacterStart = new(1.5f, -4.9f);
    public static readonly Vector2 CharacterSize = new(0.5f, 1f);
    private const int FigureOrder = 15;

    public static void Build()
    {
        GameScene.BuildCamera(GameScene.ViewHeight);
        GameScene.BuildSky();
        BuildRoom();
        BuildCharacter();
        BuildControls();
    }

    // Side walls run the full height; floor, ceiling and shelf end at them, so no two walls overlap.
    private static void BuildRoom()
    {
        var room = new GameObject("Room").transform;
        Wall(room, "Floor", new Vector2(0f, -5.9f), new Vector2(6f, 1f));
        Wall(room, "Ceiling", new Vector2(0f, 4.9f), new Vector2(6f, 0.8f));
        Wall(room, "WallLeft", new Vector2(-3.3f, -0.55f), new Vector2(0.6f, 11.7f));
        Wall(room, "WallRight", new Vector2(3.3f, -0.55f), new Vector2(0.6f, 11.7f));
        Wall(room, "Shelf", new Vector2(-1.5f, -1.6f), new Vector2(3f, 0.4f));
    }

    private static void Wall(Transform room, string name, Vector2 at, Vector2 size)
    {
        var wall = Object.Instantiate(ObstacleTemplates.Slab(name, size), room);
        wall.name = name;
        wall.layer = GameLayers.PortalWall;
        wall.transform.localPosition = new Vector3(at, 0f);
    }

    private static void BuildCharacter()
    {
        var character = new GameObject(CharacterName);
        character.transform.position = new Vector3(CharacterStart, 0f);
        var body = character.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        character.AddComponent<CapsuleCollider2D>().size = CharacterSize;
        character.AddComponent<Character2DPortal>();

        var figure = new GameObject("Figure", character.transform);
        Part(figure.transform, "Torso", SpriteShape.Capsule, Vector2.Zero, new Vector2(0.34f, 0.7f), Palette.Figure).transform.localPosition = new Vector3(0f, -0.12f, 0f);
        Part(figure.transform, "Head", SpriteShape.Circle, new Vector2(0f, 0.33f), new Vector2(0.32f), Palette.Figure);
        var arm = new GameObject("Arm", figure.transform);
        arm.transform.localPosition = new Vector3(0.05f, 0.05f, 0f);
        Part(arm.transform, "Gun", SpriteShape.RoundedRectangle, new Vector2(0.28f, 0f), new Vector2(0.5f, 0.13f), Palette.PortalBlue);
        var muzzle = new GameObject("Muzzle", arm.transform);
        muzzle.transform.localPosition = new Vector3(0.62f, 0f, 0f);

        var weapon = character.AddComponent<Portal2DWeapon>();
        weapon.primaryPortal = PortalTemplates.KitPrimary();
        weapon.secondaryPortal = PortalTemplates.KitSecondary();
        weapon.bulletPrefab = PortalTemplates.KitBullet();
        weapon.targetLayer = GameLayers.PortalWall;
        weapon.shootPoint = muzzle.transform;
        weapon.zRotate = arm.transform;
        weapon.flipParent = figure.transform;
    }

    private static GameObject Part(Transform parent, string name, SpriteShape shape, Vector2 at, Vector2 size, Color color)
    {
        var part = new GameObject(name, parent);
        part.transform.localPosition = new Vector3(at, 0f);
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.shape = shape;
        sprite.size = size;
        sprite.cornerRadius = 0.05f;
        sprite.color = color;
        sprite.outlineColor = Palette.Outline;
        sprite.outlineWidth = Palette.OutlinePixels;
        sprite.sortingOrder = FigureOrder;
        return part;
    }

    private static void BuildControls()
    {
        var canvas = new GameObject("Controls");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<TextScaling>();
        canvas.AddComponent<PortalLabKeys>();
        var strip = Box("Keys", canvas.transform, Top, Vector2.Zero, new Vector2(720f, 96f));
        Fill(strip, UiStyle.Panel, ImageShape.Rectangle);
        var text = Stretch("Label", strip.transform);
        Label(text, "Arrows or A/D walk, Space jumps\nLeft click: blue portal, right click: orange\nR resets, Esc goes to the menu",
            UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleCenter);
    }
}
