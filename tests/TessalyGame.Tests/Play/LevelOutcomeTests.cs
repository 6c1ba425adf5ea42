/*
 * Plays levels headless to the ways they can be lost: the ball leaves the view, the clock runs
 * out, or the ball is destroyed. Each test loads a level through LevelSession, causes the loss and
 * steps frames until the game reacts. Frame counts stand for time, at 60 frames a second.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

public class LevelOutcomeTests
{
    [Fact]
    public void A_ball_that_leaves_the_view_is_gone_and_the_level_reloads()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        // Straight up and away to the left, far from the target.
        session.Drag(new Vector2(2.5f, -4f));
        var ball = manager.Bullet;

        Assert.True(session.RunUntilReloaded(600));
        // The local still holds its reference, so this relies on the engine's == treating a
        // destroyed object as null; Assert.Null would look at the reference alone.
        Assert.True(ball == null);
        Assert.False(session.Manager.timeStart);
    }

    [Fact]
    public void The_countdown_running_out_stops_the_level_under_the_times_up_card_whose_Retry_starts_it_again()
    {
        using var session = new LevelSession();
        var manager = session.Load(3);
        var hud = manager.gameplayUIManager!;
        session.Drag(new Vector2(-1f, -1f));
        // Held in mid-air so that only the clock can end the level.
        manager.Bullet.isKinematic = true;
        manager.Bullet.velocity = Vector2.Zero;
        var framesToTimeout = (int)(manager.timeLvl / HeadlessHost.FrameTime);

        // The warning's sound comes with its caption four seconds before the end.
        Assert.True(session.Host.RunUntil(() => SoundCaption.Shown == SoundCaption.TimeRunningOut, framesToTimeout));
        Assert.InRange(manager.currentTime, 3.9f, 4f);
        // Four seconds are 240 frames. The card must not be up within the first 235 and must be up
        // within the next 10, which pins the end to a few frames around zero.
        Assert.False(session.Host.RunUntil(() => hud.isTimeUp, 4 * 60 - 5));
        Assert.True(session.Host.RunUntil(() => hud.isTimeUp, 10));
        session.Host.Step(30);
        // The same manager half a second later shows that the level waits under the card and does
        // not reload by itself.
        Assert.Same(manager, session.Manager);
        Assert.Equal("0.00", manager.Timer!.text);
        Assert.True(manager.IsPaused);
        Assert.Equal("Retry", FocusNavigator.Focused!.name);

        session.Host.script = new ScriptedInput().Tap(session.Host.frame + 1, KeyCode.Return);
        Assert.True(session.RunUntilReloaded(5));
        Assert.False(session.Manager.gameplayUIManager!.isTimeUp);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_lost_ball_calls_game_over_half_a_second_later()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        int ended = 0;
        // Counts losses only; a win leaves the number as it is.
        void Count(bool isWin, bool firstWin) => ended += isWin ? 0 : 1;
        GameManager.GameEnded += Count;
        try
        {
            session.Host.Step(2);
            Object.Destroy(manager.Bullet.gameObject);
            session.Host.Step(29);
            Assert.Equal(0, ended);
            // Half a second is 30 frames: nothing may be reported after 29, and a loss must be by
            // frame 35.
            session.Host.Step(6);
            Assert.True(ended >= 1);
            Assert.Equal(GameState.GameOver, manager.GameState);
        }
        finally
        {
            // The event would otherwise keep calling this handler after the test, even when an
            // assertion failed.
            GameManager.GameEnded -= Count;
        }
    }
}
