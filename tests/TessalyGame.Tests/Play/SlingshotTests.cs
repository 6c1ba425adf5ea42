/*
 * Drives the slingshot with scripted pointer input and checks the state around a launch: the ball,
 * the band, the clock, the hint and the preview dots. LevelSession.Drag takes its offset from the
 * anchor in world units and releases unless told otherwise. What the launch sets in motion is
 * spread over the manager, the launcher and the scene's bodies, so the tests look at several of
 * them after one drag.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

public class SlingshotTests
{
    /// <summary>
    /// The lengths are 0, 0.19 and about 0.18 (the root of 0.01 + 0.0225), so the last row shows
    /// that the distance counts and not one axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-0.19f, 0f)]
    [InlineData(0.1f, -0.15f)]
    public void A_release_nearer_than_the_threshold_is_no_launch(float dx, float dy)
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(dx, dy));
        // Half a second of frames gives a wrongly started clock or a falling ball time to show.
        session.Host.Step(30);

        Assert.False(manager.timeStart);
        Assert.True(manager.BulletPos.gameObject.activeSelf);
        Assert.True(manager.Bullet.isKinematic);
        Assert.Equal(session.Anchor, manager.Bullet.position);
        Assert.Equal(manager.timeLvl.ToString("F", System.Globalization.CultureInfo.InvariantCulture), manager.Timer!.text);
    }

    /// <summary>The game manager starts the level and the launcher throws the ball on the same decision.</summary>
    [Theory]
    [InlineData(-0.19f, false)]
    [InlineData(-0.21f, true)]
    public void The_manager_and_the_launcher_agree_on_a_release_at_the_threshold(float dx, bool launches)
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(dx, 0f));
        session.Host.Step(2);

        // The flag is the manager's and the velocity comes from the launcher. Offsets of 0.19 and
        // 0.21 lie close on both sides of the threshold, so two differing limits would show as a
        // clock without a shot or a shot without a clock.
        Assert.Equal(launches, manager.timeStart);
        Assert.Equal(launches, manager.Bullet.velocity != Vector2.Zero);
    }

    [Fact]
    public void A_long_drag_holds_the_ball_at_the_reach_on_the_line_to_the_pointer_and_a_short_one_follows_it()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        // The pull is 2 long in the direction (-0.6, -0.8), so the ball is held at 0.7 along it,
        // at (-0.42, -0.56) from the anchor.
        var pull = new Vector2(-1.2f, -1.6f);
        session.Drag(pull, release: false);

        var held = manager.Bullet.position - session.Anchor;
        Assert.Equal(0.7f, held.Length(), 3);
        Assert.Equal(Vector2.Normalize(pull).X, Vector2.Normalize(held).X, 3);

        // About 0.36 from the anchor, within the reach of 0.7, so the ball sits exactly under the
        // pointer.
        var near = session.Anchor + new Vector2(-0.3f, -0.2f);
        // The new script only moves the pointer; the press from the unreleased drag has to stay in
        // force for the ball to follow.
        session.Host.script = new ScriptedInput().MoveWorld(session.Host.frame, near);
        session.Host.Step(2);
        Assert.Equal(near.X, manager.Bullet.position.X, 3);
        Assert.Equal(near.Y, manager.Bullet.position.Y, 3);
    }

    [Fact]
    public void The_launch_hides_anchor_and_band_keeps_the_frame_lets_the_target_go_and_starts_the_clock()
    {
        using var session = new LevelSession();
        var manager = session.Load(4);
        // Read before the launch, as the place where the frame must still stand once the anchor is
        // hidden.
        var anchor = manager.BulletPos.transform.position;
        session.Drag(new Vector2(-0.5f, -0.3f));

        Assert.True(manager.timeStart);
        Assert.False(manager.BulletPos.gameObject.activeSelf);
        var frame = GameObject.Find(SlingshotBuilder.FrameName)!;
        Assert.True(frame.activeInHierarchy);
        Assert.Equal(anchor, frame.transform.position);
        Assert.All(frame.GetComponentsInChildren<SpriteRenderer>(), sprite => Assert.True(sprite.enabled));
        Assert.False(manager.line.enabled);
        // The target's parts and the crate stand still until the launch; from then on physics
        // moves them.
        Assert.All(manager.ballsController, part => Assert.False(part.GetComponent<Rigidbody2D>()!.isKinematic));
        var crate = GameObject.Find("Crate(Clone)")!;
        Assert.False(crate.GetComponent<Rigidbody2D>()!.isKinematic);
        session.Host.Step(30);
        Assert.True(manager.currentTime < manager.timeLvl);
    }

    [Fact]
    public void The_first_level_shows_its_hint_until_the_first_press_even_without_a_launch()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Host.Step(2);
        Assert.True(manager.hint1lvl!.activeInHierarchy);

        // An offset of 0.05 is far below the threshold, so the hint goes because of the press
        // while the level stays unstarted.
        session.Drag(new Vector2(0.05f, 0f));
        Assert.False(manager.hint1lvl.activeSelf);
        Assert.False(manager.timeStart);
    }

    [Fact]
    public void The_first_level_hint_draws_the_flight_its_pointer_pulls_for_and_it_meets_the_figure()
    {
        using var session = new LevelSession();
        session.Load(1);
        var path = Tessaly.Engine.Object.FindObjectOfType<HintPath>()!;
        // The pointer is more than 2.5 from its origin only far into a pull, when the whole path
        // should be drawn. The extra frame lets the dots follow the pointer's new place.
        Assert.True(session.Host.RunUntil(() => path.pointer.localPosition.Length() > 2.5f, 120));
        session.Host.Step(1);
        Assert.All(path.dots, dot => Assert.True(dot.gameObject.activeInHierarchy));
        var figure = Tessaly.Engine.Object.FindObjectsOfType<BallController>().Select(part => part.transform.position).ToArray();
        // The smallest distance over all pairs of dot and figure part, so one dot close to one
        // part is enough.
        float nearest = path.dots.Min(dot => figure.Min(part => Vector3.Distance(dot.position, part)));
        Assert.True(nearest < 0.3f, $"the hint's path passes {nearest} from the figure");

        // Back at the ball, between two pulls, the path goes.
        Assert.True(session.Host.RunUntil(() => path.pointer.localPosition.Length() < 0.1f, 120));
        session.Host.Step(1);
        Assert.All(path.dots, dot => Assert.False(dot.gameObject.activeInHierarchy));
    }

    [Fact]
    public void A_press_after_the_launch_moves_neither_ball_nor_preview()
    {
        using var session = new LevelSession();
        var manager = session.Load(2);
        session.Drag(new Vector2(-1f, -1f));
        var trajectory = Tessaly.Engine.Object.FindObjectOfType<Trajectory>()!;
        // Holds the isKinematic flag as it is after the launch; the second press must leave it
        // unchanged, whichever value it has.
        var flying = manager.Bullet.isKinematic;

        session.Drag(new Vector2(1f, 1f), release: false);
        Assert.Equal(flying, manager.Bullet.isKinematic);
        Assert.False(manager.isPressed);
        Assert.False(trajectory.dotsParent.activeSelf);
    }
}
