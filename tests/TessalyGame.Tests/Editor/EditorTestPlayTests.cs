/*
 * Plays a small level from launch to its end and reads the outcome from the session's message,
 * once for a hit and once for a limit that runs out.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Editor;

/// <summary>A test play keeps the game's clock and tells the stars a hit would earn.</summary>
public class EditorTestPlayTests
{
    [Theory]
    [InlineData(20f, -2.9f, -1.2f, @"^Hit: (a headshot|the target is down), [23] stars with 1\d\.\d s left\.")]
    [InlineData(1f, 0f, -0.6f, "^Time's up: in the game the level would start again")]
    public void A_test_play_runs_the_levels_clock_from_the_launch_and_ends_as_the_game_would(float timeLimit, float dx, float dy, string told)
    {
        using var project = new EditorProject();
        var editor = project.Open();
        project.Place("Ground", new Vector2(0f, -5.3f));
        project.Place("Block", new Vector2(1.9f, -3f));
        // Set before P, so the test play starts with this limit.
        editor.manager.timeLvl = timeLimit;

        project.Keys(KeyCode.P);
        var playing = project.Editor;
        var anchor = EditorProject.PositionOf(playing.manager.BulletPos.gameObject);
        project.Drag(anchor, anchor + new Vector2(dx, dy));
        project.Host.Step(20);
        Assert.Matches(@"^Test play: \d+\.\d s left|^Hit", playing.session.message);
        // The result is not checked: if 1200 steps pass without an end, the message still starts
        // with "Test play" and the match below fails.
        project.Host.RunUntil(() => !playing.session.message.StartsWith("Test play"), 1200);

        Assert.Matches(new Regex(told), playing.session.message);
    }
}
