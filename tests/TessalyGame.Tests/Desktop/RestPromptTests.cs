using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Desktop;

public sealed class RestPromptTests
{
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

        // The shipped levels' ball rarely settles, so it is brought to rest where it flies.
        manager.Bullet.isKinematic = true;
        manager.Bullet.velocity = Vector2.Zero;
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
}
