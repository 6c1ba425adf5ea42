/*
 * Places a mechanism in a loaded level, lets it act on probe bodies or on its own parts, and
 * compares the motion with a value worked out from the physics step. Turning parts are measured
 * with Turned against the change in Time.fixedTime, because a count of frames does not say how
 * many physics steps ran. Levels 48 and 43 are loaded without a launch, since there the behaviour
 * before and after the launch is what matters. Baselines are therefore read again after each
 * launch or drag.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;
using static TessalyGame.Tests.Actors.HazardStage;

namespace TessalyGame.Tests.Actors;

/// <summary>Magnets, fans, blades, conveyors, the pressure button and its barrier: driven through a loaded level.</summary>
public class MechanismTests
{
    /// <summary>
    /// Gives the signed turn between two angles in the range from -180 up to but not including 180.
    /// From 350 to 10: -340 % 360 is -340, plus 540 is 200, minus 180 is 20. A turn of half a
    /// circle or more would wrap, so callers keep the measured spans short.
    /// </summary>
    private static float Turned(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;

    /// <summary>
    /// The expected force is 20 per unit of distance, times the time scale: 2 x 20 x 1 = 40, 1 x 20
    /// x 1 = 20 and 2 x 20 x 0.1 = 4.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 40f)]
    [InlineData(1f, 1f, 20f)]
    [InlineData(2f, 0.1f, 4f)]
    public void A_magnet_pulls_in_proportion_to_the_distance_and_the_fixed_step(float distance, float timeScale, float force)
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        Time.timeScale = timeScale;
        // The step shrinks with the time scale, as in slow motion, so the expected velocity below
        // has to use the current step and not the default one.
        Time.fixedDeltaTime = Time.DefaultFixedDeltaTime * timeScale;
        // Lets the time already banked at the old scale run out before anything is pulled.
        session.Host.Step(3);
        Place("Magnet", new Vector2(0f, 3f));
        var pulled = Body(new Vector2(distance, 3f));
        pulled.gravityScale = 0f;
        // Mirrors the pulled body at the same distance, so that its name is what sets it apart
        // from the other one.
        var ignored = Body(new Vector2(-distance, 3f), name: MagnetController.IgnoredName);
        ignored.gravityScale = 0f;

        // Stops at the first frame with any velocity, because the check below holds for a single
        // step of pull; a second step would add to it.
        Assert.True(session.Host.RunUntil(() => pulled.velocity != Vector2.Zero, 120));

        // One step of force F on a unit mass at rest: the velocity is F times the step.
        Assert.Equal(-force * Time.fixedDeltaTime, pulled.velocity.X, 4);
        Assert.Equal(0f, pulled.velocity.Y, 4);
        Assert.Equal(Vector2.Zero, ignored.velocity);
    }

    [Theory]
    [InlineData("FanCounter", 1f)]
    [InlineData("Fan", -1f)]
    public void A_fan_turns_its_rotor_with_the_default_torque_each_step(string template, float sign)
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var fan = Place(template, new Vector2(0f, 3f)).GetComponent<FanController>()!;
        // Without drag the angular velocity after the first step comes from the torque alone.
        fan.obj.angularDrag = 0f;

        Assert.True(session.Host.RunUntil(() => fan.obj.angularVelocity != 0f, 10));

        Assert.Equal(FanController.DefaultSpeed, fan.speed);
        // Torque times step over inertia gives radians per second, which Rad2Deg turns into the
        // body's degrees per second.
        float expected = sign * FanController.DefaultSpeed * Time.fixedDeltaTime / fan.obj.inertia * Angles.Rad2Deg;
        // Multiplying by the sign makes the tolerance positive for both directions; it is one
        // percent of the expected speed.
        Assert.Equal(expected, fan.obj.angularVelocity, expected * sign * 0.01f);
    }

    [Theory]
    [InlineData(RotateDirection.Left, 90f)]
    [InlineData(RotateDirection.Right, -90f)]
    public void Conveyor_rollers_turn_at_the_set_speed_in_the_set_direction(RotateDirection direction, float degreesPerSecond)
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var conveyor = Place("Conveyor", new Vector2(0f, 3f)).GetComponent<ConveyorController>()!;
        // Speed and direction are set right after placing, before the first frame runs.
        conveyor.rotateSpeed = 90f;
        conveyor.rotateDirection = direction;
        session.Host.Step(2);
        var rollers = conveyor.transform.Children.ToArray();
        var before = rollers.Select(r => r.localAngleZ).ToArray();
        // Taken together with the angles, so that the expected turn covers exactly the steps that
        // ran between the two readings.
        float from = Time.fixedTime;

        session.Host.Step(30);

        for (int i = 0; i < rollers.Length; i++)
            Assert.Equal(degreesPerSecond * (Time.fixedTime - from), Turned(before[i], rollers[i].localAngleZ), 2);
    }

    [Theory]
    [InlineData("Blade", -200f)]
    [InlineData("BladeCounter", 200f)]
    public void A_blade_spins_at_a_steady_rate_and_kills_on_touch(string template, float degreesPerSecond)
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var blade = Place(template, new Vector2(0f, 3f));
        // One frame passes before the baseline, so the measured span begins with a blade already
        // running.
        session.Host.Step(1);
        float before = blade.transform.angleZ;
        float from = Time.fixedTime;

        session.Host.Step(15);

        Assert.Equal(degreesPerSecond * (Time.fixedTime - from), Turned(before, blade.transform.angleZ), 2);
        Assert.Equal(GameLayers.Dead, blade.layer);
    }

    [Fact]
    public void The_level_record_sets_a_conveyors_speed_and_direction_before_it_starts()
    {
        using var session = new LevelSession();
        // Load leaves the level waiting for the player, unlike LoadLaunched, so the rollers can be
        // watched while aiming.
        var manager = session.Load(48);
        var conveyor = Object.FindObjectOfType<ConveyorController>()!;

        Assert.Equal(120f, conveyor.rotateSpeed);
        Assert.Equal(RotateDirection.Left, conveyor.rotateDirection);
        // Before the launch the rollers, pictures only, turn in frame time while the player aims.
        float before = conveyor.transform.GetChild(0).localAngleZ;
        session.Host.Step(30);
        Assert.Equal(120f * 30 * HeadlessHost.FrameTime, Turned(before, conveyor.transform.GetChild(0).localAngleZ), 2);

        session.Launch(manager);
        // The launch itself may let the rollers turn, so the baseline is read afresh, and from
        // here the turn is compared with physics time.
        before = conveyor.transform.GetChild(0).localAngleZ;
        float from = Time.fixedTime;
        session.Host.Step(6);
        Assert.Equal(120f * (Time.fixedTime - from), Turned(before, conveyor.transform.GetChild(0).localAngleZ), 2);
    }

    /// <summary>
    /// A body on the belt is shifted the way the rollers' tops turn between steps and brought back within the
    /// next. A body part moves its whole ragdoll, twice as far, when the ragdoll's root is one the conveyor knows.
    /// </summary>
    [Theory]
    [InlineData("Crate", false, RotateDirection.Right, 1f)]
    [InlineData("Crate", false, RotateDirection.Left, -1f)]
    [InlineData("EnemyRPG(Clone)", true, RotateDirection.Right, 2f)]
    [InlineData("EnemyShotGun", true, RotateDirection.Left, -2f)]
    [InlineData("Scarecrow(Clone)", true, RotateDirection.Right, 0f)]
    [InlineData("", true, RotateDirection.Right, 0f)]
    public void A_conveyor_nudges_what_lies_on_it_the_way_its_rollers_turn(string root, bool bodyPart, RotateDirection direction, float steps)
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        Place("Conveyor", new Vector2(0f, 2f)).GetComponent<ConveyorController>()!.rotateDirection = direction;
        var lying = Body(new Vector2(0f, 2.4f), bodyPart ? "Ball" : GameObject.Untagged);
        // Hangs away from the belt without gravity, so it can move only if the conveyor shifts the
        // whole ragdoll.
        var floating = Body(new Vector2(2.5f, 4f), "Ball");
        floating.gravityScale = 0f;
        if (root.Length > 0)
        {
            var ragdoll = new GameObject(root);
            lying.transform.SetParent(ragdoll.transform);
            floating.transform.SetParent(ragdoll.transform);
        }
        // The height is part of the condition because the body also has zero velocity at its
        // start, at 2.4, before it has fallen at all.
        Assert.True(session.Host.RunUntil(() => lying.velocity == Vector2.Zero && lying.position.Y < 2.3f, 60));

        session.Host.Step(12);

        // The shift does not add up over the 12 frames: the body is left one or two steps' worth
        // to the side, or at 0 for a root the conveyor does not move.
        float shift = steps * Time.fixedDeltaTime;
        Assert.Equal(shift, lying.position.X, 4);
        Assert.Equal(2.5f + (bodyPart ? shift : 0f), floating.position.X, 4);
    }

    [Fact]
    public void The_target_standing_on_a_conveyor_is_carried_along_whole_once_it_is_loose()
    {
        using var session = new LevelSession();
        var manager = session.Load(43);
        var parts = manager.ballsController.Select(p => p.transform).ToArray();
        var before = parts.Select(p => p.position.X).ToArray();
        session.Host.Step(20);
        // Compared exactly: until the launch the belt must not move the target in the least.
        Assert.Equal(before, parts.Select(p => p.position.X).ToArray());

        session.Drag(new Vector2(0f, -0.6f));
        // Read after the drag, so that what the launch did to the figure is not counted as
        // carrying.
        var launched = parts.Select(p => p.position.X).ToArray();
        session.Host.Step(24);

        for (int i = 0; i < parts.Length; i++) Assert.True(parts[i].position.X - launched[i] > 0.5f, parts[i].gameObject.name);
        var head = parts.First(p => p.gameObject.name == "head").position;
        var body = parts.First(p => p.gameObject.name == "body").position;
        Assert.True(head.Y > body.Y, "the figure rides upright");
    }

    [Fact]
    public void The_button_clunks_on_its_first_press_only_and_opens_the_barrier_which_fades_away()
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var press = Place("PressureButton", new Vector2(0f, 2f)).GetComponent<ButtonController>()!;
        var barrier = Place(MechanismTemplates.BarrierName, new Vector2(2f, 3f));
        var effects = SoundManager.Instance!.sfxSource;
        // An untagged body is enough here; the pressure button does not ask for a body part.
        Body(new Vector2(0f, 2.4f));

        // The barrier is switched off, not destroyed, so its reference stays usable and activeSelf
        // is the sign that it opened.
        Assert.True(session.Host.RunUntil(() => !barrier.activeSelf, 60));
        Assert.Equal(SoundNames.ButtonGame, effects.clip!.name);
        Assert.False(press.button.activeSelf);
        Assert.True(press.button2.activeSelf);
        var ghost = GameObject.Find(BarrierFade.GhostName);
        Assert.NotNull(ghost);
        // The fading copy must block nothing; the argument makes the search cover inactive
        // children too.
        Assert.Null(ghost.GetComponentInChildren<Collider2D>(true));

        effects.Stop();
        // The source keeps the last clip it was given, so it is emptied first; a second clunk
        // would then show as a clip that is no longer null.
        effects.clip = null;
        Body(new Vector2(0.3f, 2.6f));
        session.Host.Step(40);
        Assert.Null(effects.clip);
        Assert.True(ghost == null, "the fade has ended");
    }

    [Fact]
    public void A_button_without_a_barrier_still_presses()
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var press = Place("PressureButton", new Vector2(0f, 2f)).GetComponent<ButtonController>()!;
        Body(new Vector2(0f, 2.4f));

        Assert.True(session.Host.RunUntil(() => press.button2.activeSelf, 60));
        Assert.False(press.button.activeSelf);
    }
}
