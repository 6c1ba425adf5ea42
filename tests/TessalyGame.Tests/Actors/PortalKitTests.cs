/*
 * Checks the portal gun in two settings. KitFixture builds a bare scene of two walls and a gun,
 * where Fire places the muzzle, shoots, waits for the bullet to go inactive and runs one more
 * frame before the portal and the wall pieces are read. The aiming and walking tests load the
 * PortalLab scene instead and steer it with ScriptedInput, whose entries are tied to absolute
 * frame numbers, so they are written relative to the host's current frame. Each test disposes its
 * session, which for the fixture means disposing kit.session.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Actors;

/// <summary>The portal gun: where a shot opens its portal, how it cuts the wall, aiming, and a walk through a pair.</summary>
public class PortalKitTests
{
    private const string FixtureScene = "portal-kit-fixture";
    private const float WallX = 2f;
    private const float WallThickness = 0.4f;
    /// <summary>
    /// The left face of the wall, the one a shot from the origin strikes: 2 - 0.4 / 2 = 1.8.
    /// </summary>
    private const float WallFace = WallX - WallThickness / 2f;

    /// <summary>A gun at the origin whose muzzle the test places, and walls that take portals; no pointer aiming.</summary>
    private sealed class KitFixture
    {
        /// <summary>
        /// The fixture does not dispose this itself; each test that makes a fixture does so with a
        /// using declaration.
        /// </summary>
        public readonly LevelSession session = new();
        /// <summary>
        /// This and the next three fields are filled by the scene's build function, so they are
        /// null until LoadScene has run in the constructor.
        /// </summary>
        public Portal2DWeapon weapon = null!;
        public Transform muzzle = null!;
        public BoxCollider2D wall = null!;
        public BoxCollider2D farWall = null!;

        public KitFixture(float wallHeight) : this(new Vector2(WallX, 0f), new Vector2(WallThickness, wallHeight)) { }

        public KitFixture(Vector2 wallAt, Vector2 wallSize)
        {
            // Registering only stores the function; the objects are built when the scene is loaded
            // below. The function writes to the fields of this fixture, so each fixture registers
            // its own.
            SceneManager.Register(FixtureScene, () =>
            {
                GameScene.BuildCamera(GameScene.ViewHeight);
                var walls = new GameObject("Walls").transform;
                wall = Wall(walls, "Wall", wallAt, wallSize);
                farWall = Wall(walls, "FarWall", new Vector2(-WallX, 0f), new Vector2(WallThickness, 8f));
                var gun = new GameObject("Gun");
                muzzle = new GameObject("Muzzle", gun.transform).transform;
                // The prefabs, the layer and the muzzle are assigned right after the component is
                // added, before the constructor steps the first frame.
                weapon = gun.AddComponent<Portal2DWeapon>();
                weapon.primaryPortal = PortalTemplates.KitPrimary();
                weapon.secondaryPortal = PortalTemplates.KitSecondary();
                weapon.bulletPrefab = PortalTemplates.KitBullet();
                weapon.targetLayer = GameLayers.PortalWall;
                weapon.shootPoint = muzzle;
            });
            session.Host.LoadScene(FixtureScene);
            // A frame runs before any test asks the weapon for its bullets.
            session.Host.Step(1);
        }

        public Portal2D Primary => weapon.PrimaryBullet!.portal!;
        public Portal2D Secondary => weapon.SecondaryBullet!.portal!;

        /// <summary>Fires from <paramref name="from"/> along <paramref name="angle"/> degrees and waits for the bullet to land.</summary>
        public void Fire(Portal2DBullet bullet, Vector2 from, float angle)
        {
            // The muzzle's position and angle alone set the shot: 0 degrees fires right, 180 left
            // and -90 down.
            muzzle.position = new Vector3(from, 0f);
            muzzle.angleZ = angle;
            weapon.Shoot(bullet);
            // An inactive bullet is the sign of landing, whether or not a portal opened, so this
            // also works for a wall that is too short.
            Assert.True(session.Host.RunUntil(() => !bullet.gameObject.activeSelf, 120), "the bullet never landed");
            session.Host.Step(1);
        }

        private static BoxCollider2D Wall(Transform parent, string name, Vector2 at, Vector2 size)
        {
            var wall = new GameObject(name, parent);
            // Must be the layer the weapon targets, or the wall would not take portals.
            wall.layer = GameLayers.PortalWall;
            wall.transform.position = new Vector3(at, 0f);
            var box = wall.AddComponent<BoxCollider2D>();
            box.size = size;
            return box;
        }
    }

    [Fact]
    public void A_shot_into_the_middle_of_a_long_wall_cuts_it_into_two_pieces_around_the_opening()
    {
        var kit = new KitFixture(8f);
        using var _ = kit.session;
        kit.Fire(kit.weapon.PrimaryBullet!, new Vector2(0f, 0.5f), 0f);

        var portal = kit.Primary;
        Assert.True(portal.gameObject.activeSelf);
        // The normal points out of the wall, back towards the shooter.
        Assert.Equal(new Vector2(-1f, 0f), portal.normal);
        Assert.Equal(WallFace, portal.transform.position.X, 4);
        Assert.Equal(0.5f, portal.transform.position.Y, 4);
        // The wall's own collider is only switched off, so that it can be switched on again when
        // the portal closes.
        Assert.False(kit.wall.enabled);
        // The pieces make up the wall less the opening. With a radius of 1 at height 0.5, the
        // upper piece runs from 1.5 to 4 and the lower from -4 to -0.5: 2.5 + 3.5 = 6.
        Assert.Equal(8f - 2f * portal.radius, portal.colliderA!.size.Y + portal.colliderB!.size.Y, 4);
        Assert.All(new[] { portal.colliderA, portal.colliderB }, piece =>
        {
            Assert.True(piece.enabled);
            Assert.Equal(WallThickness, piece.size.X, 4);
            Assert.Equal(WallX, piece.transform.position.X, 4);
        });
        // Alone, the portal is a wall: its locker is solid, and a body stops at the opening.
        Assert.False(portal.locker!.isTrigger);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(WallX, 0.5f), Physics2D.AllLayers));
    }

    /// <summary>
    /// The wall ends at 4 and -4 and the opening reaches 1 to each side, so the centre can be no
    /// further out than 3 or -3; an aim at 3.5 or -3.8 slides back to that.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 3f)]
    [InlineData(-3.8f, -3f)]
    public void A_shot_near_a_wall_end_slides_back_so_the_opening_ends_at_the_corner(float aimY, float portalY)
    {
        var kit = new KitFixture(8f);
        using var _ = kit.session;
        kit.Fire(kit.weapon.PrimaryBullet!, new Vector2(0f, aimY), 0f);

        var portal = kit.Primary;
        Assert.Equal(portalY, portal.transform.position.Y, 4);
        var pieces = new[] { portal.colliderA!, portal.colliderB! };
        // The piece at the corner has next to no length. It is found by size, so the test does not
        // depend on whether it is colliderA or colliderB.
        var shortPiece = System.Array.Find(pieces, p => p.size.Y < Portal2DBullet.ShortestPiece)!;
        var longPiece = System.Array.Find(pieces, p => p != shortPiece)!;
        Assert.False(shortPiece.enabled);
        Assert.True(longPiece.enabled);
        Assert.Equal(8f - 2f * portal.radius, longPiece.size.Y, 4);
    }

    [Fact]
    public void A_shot_on_a_floor_near_its_end_cuts_the_top_face_and_not_the_end_it_grazes()
    {
        // The floor spans -4 to 4 with its top face at -1 + 0.2 = -0.8, so a shot down at -3.5 has
        // to slide to -3.
        var kit = new KitFixture(new Vector2(0f, -1f), new Vector2(8f, WallThickness));
        using var _ = kit.session;
        kit.Fire(kit.weapon.PrimaryBullet!, new Vector2(-3.5f, 2f), -90f);

        var portal = kit.Primary;
        Assert.Equal(new Vector2(0f, 1f), portal.normal);
        Assert.Equal(-3f, portal.transform.position.X, 4);
        Assert.Equal(-0.8f, portal.transform.position.Y, 4);
        var pieces = new[] { portal.colliderA!, portal.colliderB! };
        // The length is in size.Y even for a floor, because a piece lies with its own Y axis along
        // the surface.
        Assert.Equal(8f - 2f * portal.radius, pieces[0].size.Y + pieces[1].size.Y, 4);
        Assert.All(pieces, piece => Assert.Equal(-1f, piece.transform.position.Y, 4));
    }

    [Fact]
    public void A_wall_too_short_for_the_opening_stays_whole()
    {
        // Just 0.05 less than the opening of 2 x 1 plus the margin, so the wall falls short by
        // very little.
        var kit = new KitFixture(2f * 1f + Portal2DBullet.EdgeMargin - 0.05f);
        using var _ = kit.session;
        kit.Fire(kit.weapon.PrimaryBullet!, Vector2.Zero, 0f);

        Assert.False(kit.Primary.gameObject.activeSelf);
        Assert.True(kit.wall.enabled);
    }

    [Fact]
    public void Two_open_portals_let_bodies_through_and_shooting_one_again_gives_its_wall_back()
    {
        var kit = new KitFixture(8f);
        using var _ = kit.session;
        kit.Fire(kit.weapon.PrimaryBullet!, Vector2.Zero, 0f);
        kit.Fire(kit.weapon.SecondaryBullet!, Vector2.Zero, 180f);
        // Both lockers become triggers only now that each portal has an open partner to lead to.
        Assert.True(kit.Primary.locker!.isTrigger);
        Assert.True(kit.Secondary.locker!.isTrigger);
        Assert.False(kit.farWall.enabled);

        kit.muzzle.position = Vector3.Zero;
        kit.weapon.Shoot(kit.weapon.SecondaryBullet);
        // The second call comes with no frame in between, and the pair of calls must leave the
        // bullet inactive, the portal closed and its wall solid.
        kit.weapon.Shoot(kit.weapon.SecondaryBullet);

        Assert.False(kit.weapon.SecondaryBullet!.gameObject.activeSelf);
        Assert.False(kit.Secondary.gameObject.activeSelf);
        Assert.True(kit.farWall.enabled);
        // With its partner gone the remaining portal is a plain wall again.
        Assert.False(kit.Primary.locker!.isTrigger);
    }

    [Fact]
    public void A_portal_opened_on_a_piece_of_its_partner_moves_onto_the_real_wall_when_the_partner_goes()
    {
        var kit = new KitFixture(8f);
        using var _ = kit.session;
        kit.Fire(kit.weapon.PrimaryBullet!, new Vector2(0f, 0.5f), 0f);
        kit.Fire(kit.weapon.SecondaryBullet!, new Vector2(0f, -2.5f), 0f);
        var secondary = kit.Secondary;
        // The shot hit the lower piece left by the first portal and not the wall itself, which is
        // what a false isLock shows here.
        Assert.False(kit.weapon.SecondaryBullet!.isLock);
        Assert.Equal(-2.5f, secondary.transform.position.Y, 4);

        // Shot upwards into open air, the blue portal is only taken away.
        kit.muzzle.angleZ = 90f;
        kit.weapon.Shoot(kit.weapon.PrimaryBullet);
        // Frames are needed for the second portal to move from the vanished piece onto the wall.
        kit.session.Host.Step(2);

        Assert.False(kit.Primary.gameObject.activeSelf);
        Assert.True(secondary.gameObject.activeSelf);
        Assert.True(kit.weapon.SecondaryBullet.isLock);
        // Still off, but now because the second portal cuts it: the pieces again add up to 8 - 2 =
        // 6.
        Assert.False(kit.wall.enabled);
        Assert.Equal(8f - 2f * secondary.radius, secondary.colliderA!.size.Y + secondary.colliderB!.size.Y, 4);
        Assert.False(secondary.locker!.isTrigger);
    }

    /// <summary>
    /// A steep pointer is held at 40 degrees, while (1, 0.3) lies within the limit: atan(0.3) is
    /// 16.7 degrees. Facing left the figure is mirrored, so a pointer above it gives -40 and not
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 1f, 40f)]
    [InlineData(0f, -5f, 1f, -40f)]
    [InlineData(1f, 0.3f, 1f, 16.7f)]
    [InlineData(-1f, 5f, -1f, -40f)]
    public void The_gun_aims_at_the_pointer_within_40_degrees_and_faces_its_side(float dx, float dy, float facing, float angle)
    {
        using var session = new LevelSession();
        session.Host.LoadScene(PortalLab.Name);
        var weapon = Object.FindObjectOfType<Portal2DWeapon>()!;
        // Face right first: the arm's pivot moves when the figure turns.
        session.Host.script = new ScriptedInput().MoveWorld(0, new Vector2(3f, 0f));
        session.Host.Step(2);
        // Read after the turn, so that the offsets in the test data are measured from where the
        // arm really is.
        var pivot = weapon.zRotate!.position;
        session.Host.script = new ScriptedInput().MoveWorld(session.Host.frame, new Vector2(pivot.X + dx, pivot.Y + dy));
        session.Host.Step(2);

        Assert.Equal(facing, weapon.flipParent!.localScale.X);
        // The pointer passes through the camera's screen mapping, which leaves it a few hundredths of a degree off.
        Assert.InRange(SignedAngle(weapon.zRotate.angleZ), angle - 0.25f, angle + 0.25f);
    }

    [Fact]
    public void The_character_walks_at_a_bounded_speed_and_jumps_only_from_the_ground()
    {
        using var session = new LevelSession();
        var host = session.Host;
        host.LoadScene(PortalLab.Name);
        // Gives the character time to come to rest, so that the height read below is that of the
        // ground.
        host.Step(30);
        var character = GameObject.Find(PortalLab.CharacterName)!;
        var body = character.GetComponent<Rigidbody2D>()!;
        float groundY = character.transform.position.Y;
        int f = host.frame;
        // The walk has 40 frames to reach its speed before the first jump; the second press comes
        // 10 frames later, while the character is still rising or falling.
        host.script = new ScriptedInput().KeyDown(f, KeyCode.LeftArrow).Tap(f + 40, KeyCode.Space).Tap(f + 50, KeyCode.Space);

        host.Step(40);
        // The push ends each step at the walking speed; the floor's friction takes a little off within it.
        Assert.InRange(body.velocity.X, -1.5f, -1.3f);
        float peak = groundY;
        // The peak lies somewhere within the jump, so the height is sampled after every frame.
        for (int i = 0; i < 40; i++)
        {
            host.Step(1);
            peak = System.MathF.Max(peak, character.transform.position.Y);
        }
        // One jump of 5 units/s rises about 1.27; a second press in mid-air must not add another.
        Assert.InRange(peak - groundY, 1f, 1.4f);
    }

    [Fact]
    public void The_character_walks_into_one_kit_portal_and_comes_out_of_the_other_across_the_room()
    {
        using var session = new LevelSession();
        var host = session.Host;
        host.LoadScene(PortalLab.Name);
        host.Step(30);
        var character = GameObject.Find(PortalLab.CharacterName)!.transform;
        var weapon = character.GetComponent<Portal2DWeapon>()!;
        // Aiming at the shoulder's own height keeps both shots level.
        float aimY = weapon.zRotate!.position.Y;
        int f = host.frame;
        // The figure turns to the wall before it shoots: turning moves its shoulder.
        host.script = new ScriptedInput()
            .MoveWorld(f, new Vector2(3f, aimY))
            .ClickWorld(f + 2, new Vector2(3f, aimY), 0)
            .MoveWorld(f + 60, new Vector2(-3f, aimY))
            .ClickWorld(f + 62, new Vector2(-3f, aimY), 1)
            .MoveWorld(f + 180, new Vector2(3f, aimY))
            .KeyDown(f + 182, KeyCode.RightArrow);
        // Runs up to the frame where the walk begins, so both portals are checked before the
        // character sets off.
        host.Step(182);
        Assert.True(weapon.PrimaryBullet!.portal!.gameObject.activeSelf, "no blue portal");
        Assert.True(weapon.SecondaryBullet!.portal!.gameObject.activeSelf, "no orange portal");

        // The character walks right, away from this side, so being left of -2 means that it came
        // out of the other portal.
        Assert.True(host.RunUntil(() => character.position.X < -2f, 240), $"the character stayed at {character.position}");
        host.Step(30);
        // After 30 more frames it must still be inside the room on the left half, neither stuck in
        // the wall nor thrown across.
        Assert.True(character.position.X > -2.9f && character.position.X < 0f, $"the character ended at {character.position}");
    }

    /// <summary>
    /// Maps an angle to the range above -180 up to 180, so that it can be compared with a signed
    /// limit: 320 becomes -40, while 180 stays 180.
    /// </summary>
    private static float SignedAngle(float degrees)
    {
        float a = Angles.Normalize360(degrees);
        return a > 180f ? a - 360f : a;
    }
}
