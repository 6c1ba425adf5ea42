using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Headless;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

/// <summary>
/// A drag decides the game: played through the frame loop at the frame rates a window meets, or after a long
/// aim, it ends with the same outcome, after the same physics steps, with every body in the same place.
/// </summary>
public class FrameRateTests
{
    /// <summary>Kept drags of levels that fire, blow up, spin, carry, swap wires and teleport, and two chaotic ones.</summary>
    public static IEnumerable<object[]> Drags() => new[]
    {
        new object[] { 18, 3.3f, 4.6f },
        new object[] { 20, -2f, 6.5f },
        new object[] { 26, -1.4f, -1.5f },
        new object[] { 84, -0.8f, 1.5f },
        new object[] { 109, -0.5f, -1.5f },
        new object[] { 1, 2f, -1f },
        new object[] { 71, -0.9f, 1.6f },
    };

    public static IEnumerable<object[]> FrameRates() => new[] { "30", "60", "144", "uneven" }.Select(r => new object[] { r });

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_plays_the_same_game_at_every_frame_rate(int level, float dx, float dy)
    {
        var drag = new Vector2(dx, dy);
        var headless = Play(level, drag, null);
        foreach (var rate in new[] { "30", "60", "144", "uneven" })
            Assert.Equal(headless, Play(level, drag, FrameTimes(rate)));
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_long_aim_changes_nothing(int level, float dx, float dy)
    {
        var drag = new Vector2(dx, dy);
        var quick = Play(level, drag, null);
        var slow = Play(level, drag, null, aimAfter: 400, dragFrames: 90);
        Assert.Equal(quick, slow);
    }

    [Fact]
    public void No_level_moves_before_the_launch()
    {
        using var session = new LevelSession();
        var moved = new List<int>();
        foreach (var level in LevelFile.ReadAll(LevelFile.ReadText()).Select(l => l.levelNumber))
        {
            session.Load(level);
            ulong built = Physics2D.PoseHash();
            session.Host.Step(150);
            if (Physics2D.PoseHash() != built) moved.Add(level);
        }
        Assert.Empty(moved);
    }

    [Fact]
    public void A_long_frame_runs_a_few_physics_steps_and_slows_the_rest()
    {
        using var session = new LevelSession();
        session.Load(18);
        float before = Time.fixedTime;
        session.Host.frameTimes = _ => 0.3f;
        session.Host.Step();
        Assert.Equal(Time.MaxStepsPerFrame * Time.fixedDeltaTime, Time.fixedTime - before, 4);
        Assert.Equal(Time.MaxStepsPerFrame * Time.fixedDeltaTime, Time.deltaTime, 4);
    }

    private static Func<int, float>? FrameTimes(string rate)
    {
        if (rate != "uneven") return _ => 1f / int.Parse(rate);
        // Frame times between 4 and 50 ms, and one hitch of 300 ms while the ball flies.
        var random = new System.Random(19);
        var times = Enumerable.Range(0, 20000).Select(_ => 0.004f + (float)random.NextDouble() * 0.046f).ToArray();
        times[40] = 0.3f;
        return frame => times[frame % times.Length];
    }

    private static ShotOutcome Play(int level, Vector2 drag, Func<int, float>? frameTimes, int aimAfter = 1, int dragFrames = HeadlessShot.DragFrames)
    {
        using var session = new LevelSession();
        PlayerPrefs.DeleteAll();
        session.Host.frameTimes = frameTimes;
        return new HeadlessShot(session.Host) { aimAfter = aimAfter, dragFrames = dragFrames }.Play(level, drag);
    }
}
