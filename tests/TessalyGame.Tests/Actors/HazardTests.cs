/*
 * Drives each hazard through the real level loop: a test loads level 1 already launched in a
 * LevelSession, drops obstacles and small round bodies into it with Place and Body from
 * HazardStage, steps the host and then reads the scene. Waiting is done with RunUntil, whose last
 * argument bounds the number of frames, so a hazard that does not work fails the test instead of
 * hanging it. Comparing an object with null is how the tests see that it was destroyed, so
 * references taken early stay useful after the object is gone.
 */
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Menu;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;
using static TessalyGame.Tests.Actors.HazardStage;

namespace TessalyGame.Tests.Actors;

/// <summary>Wires and their switch, zones and lines, slime: driven through a loaded level.</summary>
public class HazardTests
{
    [Fact]
    public void A_wire_shows_its_first_arc_first_then_takes_turns_every_fifth_of_a_second()
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var wire = Place("Wire", new Vector2(0f, 3f));
        var first = wire.transform.GetChild(0).gameObject;
        var second = wire.transform.GetChild(1).gameObject;

        // Sampled mid-phase: 0.1 s, 0.3 s, 0.5 s after the wire started.
        foreach (var (frames, firstShown) in new[] { (7, true), (12, false), (12, true) })
        {
            // The samples fall after 7, 19 and 31 frames in all; twelve frames span one phase of
            // 0.2 s, so each later sample hits the same point of the next phase, well away from a
            // switch-over.
            session.Host.Step(frames);
            Assert.Equal(firstShown, first.activeSelf);
            Assert.Equal(!firstShown, second.activeSelf);
        }
        Assert.Equal(GameLayers.Dead, first.layer);
        Assert.Equal(GameLayers.Dead, second.layer);
    }

    [Theory]
    [InlineData("Wire")]
    [InlineData("Blade")]
    public void A_live_wire_or_a_blade_kills_the_target_it_touches(string template)
    {
        using var session = new LevelSession();
        var manager = session.LoadLaunched(1);
        // The drag comes before the head's position is read, so the obstacle lands beside where
        // the head is now and not where it was at launch.
        session.Drag(new Vector2(1f, 0.3f));
        var head = manager.ballsController.First(p => p.gameObject.name == "head");

        Place(template, head.transform.Planar() + new Vector2(0.3f, 0f));

        Assert.True(session.RunUntilWon(10));
        // Checks that some part took the kill colour, whichever it is, since the hazard may reach
        // a neighbour of the head first.
        Assert.Contains(manager.ballsController, part => part.GetComponent<SpriteRenderer>()!.color == BallController.KillColor);
    }

    [Fact]
    public void Two_parts_landing_on_the_switch_together_cut_every_wire_once_and_the_switch_flattens_away()
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var wires = new[] { Place("Wire", new Vector2(-2f, 4f)), Place("Wire", new Vector2(2f, 4f), 90f) };
        var button = Place("WireSwitch", new Vector2(0f, 2f));
        // Equal heights and mirrored offsets make the two bodies land together. Their centres are
        // 0.4 apart and each has a radius of 0.1, so they do not touch each other.
        Body(new Vector2(-0.2f, 2.4f), "Ball");
        Body(new Vector2(0.2f, 2.4f), "Ball");

        // One physics step a frame, so that the frames count the steps of the shrink.
        session.Host.frameTimes = _ => Time.DefaultFixedDeltaTime;

        Assert.True(session.Host.RunUntil(() => wires.All(w => w == null), 60));
        Assert.Empty(Object.FindObjectsOfType<WireController>());
        float elapsed = 0f;
        // The height shrinks by 2 per second and so reaches 0 at 0.5 s; the samples follow it
        // down, and the switch must still exist at the last one, one step before it goes.
        foreach (int steps in new[] { 12, 12, 1 })
        {
            session.Host.Step(steps);
            elapsed += steps * Time.fixedDeltaTime;
            Assert.True(button != null, $"still there after {elapsed:0.000} s");
            Assert.Equal(System.Math.Max(0f, 1f - 2f * elapsed), button.transform.localScale.Y, 4);
            Assert.Equal(1f, button.transform.localScale.X);
        }
        session.Host.Step(1);
        Assert.True(button == null);
    }

    [Fact]
    public void Only_a_body_part_or_the_ball_works_the_switch()
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var wire = Place("Wire", new Vector2(-2f, 4f));
        var button = Place("WireSwitch", new Vector2(0f, 2f));
        // Left untagged, so it differs from the bodies that do work the switch.
        var crate = Body(new Vector2(0f, 2.4f));

        session.Host.Step(40);

        Assert.True(crate.transform.position.Y > 2f, "the crate rests on the switch");
        Assert.True(wire != null && button != null);
        Assert.Equal(1f, button.transform.localScale.Y);
    }

    [Fact]
    public void A_zone_swallows_a_line_that_falls_into_it_with_a_black_burst_and_lets_anything_else_through()
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        var recorder = new OneShotRecorder();
        // Installed before the zones and the line are placed, so that no burst can sound
        // unrecorded.
        AudioBackend.Install(recorder);
        Place("Zone", new Vector2(0f, 2f));
        // The template is a holder with the line as its first child; the holder outlives the line,
        // which lets the test look for leftovers among its children.
        var holder = Place("Line", new Vector2(0f, 3.3f));
        var line = holder.transform.GetChild(0).gameObject;
        var crate = Body(new Vector2(1.2f, 3.3f), radius: 0.2f);
        Place("Zone", new Vector2(1.2f, 2f));

        Assert.True(session.Host.RunUntil(() => line == null, 90));

        Assert.All(holder.transform.Children, child => Assert.NotEqual(ZoneController.LineName, child.gameObject.name));
        var bursts = Object.FindObjectsOfType<ParticleSystem>().Where(p => p.gameObject.name == "zone(Clone)").ToArray();
        Assert.NotEmpty(bursts);
        Assert.All(bursts, burst => Assert.Equal(new Color(0f, 0f, 0f, 1f), burst.main.startColor.colorMax));
        // One clip per burst: a count of the bursts themselves is compared, as the number of them
        // is not fixed here.
        Assert.Equal(bursts.Length, recorder.Count(SoundManager.Instance!.zone.clip));
        session.Host.Step(30);
        Assert.True(crate != null && crate.transform.position.Y < 1.5f, "the crate falls through the zone");
    }

    [Fact]
    public void A_body_that_touches_slime_stays_where_it_stuck_even_under_a_blast()
    {
        using var session = new LevelSession();
        session.LoadLaunched(1);
        Place("Obstacle_29", new Vector2(0f, 2f));
        var body = Body(new Vector2(0.3f, 2.6f));
        // The spin makes the freeze stop a turning body too, not just a falling one.
        body.angularVelocity = 90f;
        Assert.True(session.Host.RunUntil(() => body.constraints == RigidbodyConstraints2D.FreezeAll, 60));
        session.Host.Step(2);
        var stuck = body.position;
        float angle = body.rotation;

        // Push and twist are both applied after the pose is read, and the comparison below has no
        // tolerance, so the slightest drift or turn fails it.
        body.AddForce(new Vector2(30f, 40f), ForceMode2D.Impulse);
        body.AddTorque(20f, ForceMode2D.Impulse);
        session.Host.Step(30);

        Assert.Equal(stuck, body.position);
        Assert.Equal(angle, body.rotation);
    }
}
