using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using static TessalyGame.Widgets;

namespace TessalyGame;

/// <summary>
/// A room for trying the portal gun, drawn like a level: the sky, the levels' ground, walls and a shelf that all
/// take portals, and a stick figure who carries the gun. Arrows or A/D walk, space jumps, the left and right
/// pointer buttons open the blue and the orange portal.
/// </summary>
public static class PortalLab
{
    public const string Name = "PortalLab";
    public const string CharacterName = "Character";
    /// <summary>Where every level's ground lies; its top is the room's floor.</summary>
    private static readonly Vector2 GroundAt = new(0f, -5.3f);
    private static readonly float FloorTop = GroundAt.Y + ObstacleTemplates.GroundSize.Y * 0.5f;
    public static readonly Vector2 CharacterSize = new(0.5f, 1f);
    public static readonly Vector2 CharacterStart = new(1.5f, FloorTop + CharacterSize.Y * 0.5f);
    /// <summary>The middle of the figure's head from the character's centre.</summary>
    public static readonly Vector2 HeadOffset = new(0f, (PortalLabFigure.HeadHeight - 0.5f) * CharacterSize.Y);
    /// <summary>The bottom of the keys strip over the room, in world units.</summary>
    private const float RoomTop = GameScene.ViewHeight * 0.5f - StripHeight / 100f;
    private const float StripHeight = 96f;
    private const float WallWidth = 0.6f;
    private const float WallX = 3.3f;

    public static void Build()
    {
        GameScene.BuildCamera(GameScene.ViewHeight);
        GameScene.BuildSky();
        BuildRoom();
        BuildCharacter();
        BuildControls();
    }

    // The side walls stand on the ground and reach the strip; the ceiling and the shelf end at them, so no two
    // walls overlap.
    private static void BuildRoom()
    {
        var room = new GameObject("Room").transform;
        var floor = Object.Instantiate(ObstacleTemplates.Ground(), room);
        Place(floor, "Floor", GroundAt);
        float wallHeight = RoomTop - FloorTop;
        Wall(room, "WallLeft", new Vector2(-WallX, FloorTop + wallHeight * 0.5f), new Vector2(WallWidth, wallHeight));
        Wall(room, "WallRight", new Vector2(WallX, FloorTop + wallHeight * 0.5f), new Vector2(WallWidth, wallHeight));
        float inside = (WallX - WallWidth * 0.5f) * 2f;
        Wall(room, "Ceiling", new Vector2(0f, RoomTop - 0.15f), new Vector2(inside, 0.3f));
        Wall(room, "Shelf", new Vector2(-1.5f, FloorTop + 3.8f), new Vector2(inside * 0.5f, 0.4f));
    }

    private static void Wall(Transform room, string name, Vector2 at, Vector2 size) =>
        Place(Object.Instantiate(ObstacleTemplates.Slab(name, size), room), name, at);

    private static void Place(GameObject wall, string name, Vector2 at)
    {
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

        var figure = PortalLabFigure.Build(character.transform, CharacterSize.Y);
        var weapon = character.AddComponent<Portal2DWeapon>();
        weapon.primaryPortal = PortalTemplates.KitPrimary();
        weapon.secondaryPortal = PortalTemplates.KitSecondary();
        weapon.bulletPrefab = PortalTemplates.KitBullet();
        weapon.targetLayer = GameLayers.PortalWall;
        weapon.shootPoint = figure.muzzle;
        weapon.zRotate = figure.arm;
        weapon.flipParent = figure.root;
    }

    private static void BuildControls()
    {
        var canvas = new GameObject("Controls");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<TextScaling>();
        canvas.AddComponent<PortalLabKeys>();
        var strip = Box("Keys", canvas.transform, Top, Vector2.Zero, new Vector2(720f, StripHeight));
        Fill(strip, UiStyle.Panel, ImageShape.Rectangle);
        var text = Stretch("Label", strip.transform);
        Label(text, "Arrows or A/D walk, Space jumps\nLeft click: blue portal, right click: orange\nR resets, Esc goes to the menu",
            UiStyle.SmallSize, UiStyle.Text, TextAnchor.MiddleCenter);
    }
}
