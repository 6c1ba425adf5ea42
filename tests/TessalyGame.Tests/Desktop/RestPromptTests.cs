/*
 * Checks when RestPrompt offers a retry: not before a shot or while the ball flies, but once the
 * ball has been still or rolling slowly for long enough, with time left on the countdown. Both
 * tests launch with session.Drag and watch the prompt object turn active as frames pass. The first
 * also takes the offer with R, which must reload the level.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Desktop;

public sealed class RestPromptTests
{
    /// <summary>
    /// The prompt's delay in frames, at 60 to the second.
    /// </summary>
    private static readonly int RestFrames = (int)(RestPrompt.RestSeconds * 60f);

    [Fact]
    public void A_ball_at_rest_while_the_countdown_runs_offers_the_retry_and_R_takes_it()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var prompt = manager.gameplayUIManager!.GetComponent<RestPrompt>()!.prompt;
        session.Host.Step(60);
        Assert.False(prompt.activeSelf);
        session.Drag(new Vector2(-1f, -0.5f));
        Assert.True(manager.timeStart);
        session.Host.Step(30);
        Assert.False(prompt.activeSelf);

        // Held still where it flies: at rest anywhere, not only on a floor.
        manager.Bullet.isKinematic = true;
        manager.Bullet.velocity = Vector2.Zero;
        // The two waits bracket the limit: two frames short of RestFrames the prompt is off, and
        // one frame past it is on.
        session.Host.Step(RestFrames - 2);
        Assert.False(prompt.activeSelf);

        session.Host.Step(3);
        Assert.True(prompt.activeSelf);
        Assert.False(manager.win);
        Assert.True(manager.currentTime > 0f);
        Assert.Equal(RestPrompt.Caption, prompt.GetComponentInChildren<Tessaly.Engine.UI.Text>()!.text);

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.R);
        Assert.True(session.RunUntilReloaded(3));
    }

    /// <summary>Level 1's weak shot rolls to and fro on the floor for the rest of the countdown: over, to a player.</summary>
    [Fact]
    public void A_ball_rolling_along_the_floor_at_walking_pace_counts_as_settled()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var prompt = manager.gameplayUIManager!.GetComponent<RestPrompt>()!.prompt;
        session.Drag(new Vector2(-0.6f, -0.3f));
        session.Host.Step(200);
        Assert.False(prompt.activeSelf);

        Assert.True(session.Host.RunUntil(() => prompt.activeSelf, 400));
        // The speed is not below the limit for rest, so it is the rolling rule that raised the
        // prompt.
        Assert.InRange(manager.Bullet.velocity.Length(), RestPrompt.RestSpeed, RestPrompt.RollSpeed);
        Assert.True(manager.currentTime > 5f);
    }
}
