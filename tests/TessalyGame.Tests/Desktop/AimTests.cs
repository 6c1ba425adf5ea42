/*
 * Tests aiming and throwing the ball by mouse, keyboard and gamepad in a real level. Each test
 * opens a LevelSession, loads a level and gives the host a ScriptedInput, whose events are set at
 * absolute frame numbers counted from the host's current frame; stepping the host then plays them.
 * The result is read from the manager: isPressed while the ball is held, timeStart once it has
 * been thrown, and Bullet for its place and speed. A new script replaces the one before it.
 */
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Desktop;

public sealed class AimTests
{
    [Theory]
    [InlineData(-2f, -1f)]
    [InlineData(1.5f, 0.5f)]
    public void A_click_away_from_the_anchor_without_moving_does_not_fire(float dx, float dy)
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        var at = session.Anchor + new Vector2(dx, dy);
        // Press and release fall on the same point, three frames apart. The point lies well away
        // from the anchor, so treating the press itself as a pull would launch the ball.
        session.Host.script = new ScriptedInput().PressWorld(session.Host.frame, at).ReleaseWorld(session.Host.frame + 3, at);
        session.Host.Step(20);

        Assert.False(manager.timeStart);
        Assert.True(manager.Bullet.isKinematic);
        Assert.Equal(session.Anchor, manager.Bullet.position);
    }

    [Fact]
    public void Right_click_during_a_drag_drops_the_ball_and_the_release_after_it_fires_nothing()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(-2f, -1f), release: false);
        Assert.True(manager.isPressed);
        int now = session.Host.frame;
        // The left button is still down after the drag, so its release at the pulled position
        // comes last. It would throw the ball if the right click had not dropped it.
        session.Host.script = new ScriptedInput().RightPress(now).RightRelease(now + 1).ReleaseWorld(now + 3, session.Anchor + new Vector2(-2f, -1f));
        session.Host.Step(20);

        Assert.False(manager.isPressed);
        Assert.False(manager.timeStart);
        Assert.Equal(session.Anchor, manager.Bullet.position);
        Assert.False(Object.FindObjectOfType<Trajectory>()!.dotsParent.activeSelf);
    }

    [Fact]
    public void Esc_during_a_drag_drops_the_ball_without_pausing_and_the_next_Esc_pauses()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        session.Drag(new Vector2(-2f, -1f), release: false);
        // The first Esc is spent on the drag. The same key pauses further down because by then no
        // ball is held.
        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
        session.Host.Step(3);

        Assert.False(manager.isPressed);
        Assert.Equal(session.Anchor, manager.Bullet.position);
        Assert.NotEqual(GameState.Paused, manager.GameState);

        session.Host.script = new ScriptedInput().Tap(session.Host.frame, KeyCode.Escape);
        session.Host.Step(2);
        Assert.Equal(GameState.Paused, manager.GameState);
    }

    [Fact]
    public void Keyboard_and_gamepad_aiming_throw_the_ball_as_the_same_pull_by_mouse_does()
    {
        // Left tapped ten times at the step of 0.1, then down tapped fifteen times at Shift's fine step: (-1, -0.3).
        var pull = new Vector2(-1f, -0.3f);
        // The mouse result is the reference that the other two are compared with.
        var byMouse = LaunchVelocity(session =>
            session.Host.script = new ScriptedInput().DragWorld(session.Host.frame, session.Anchor, session.Anchor + pull, 10));
        var byKeys = LaunchVelocity(session =>
        {
            int f = session.Host.frame;
            var script = new ScriptedInput().Tap(f, KeyCode.Space);
            // The taps are two frames apart so that each is a separate press. They end at f + 20,
            // before Shift goes down at f + 30, so the left steps stay coarse.
            for (int i = 0; i < 10; i++) script.Tap(f + 2 + 2 * i, KeyCode.LeftArrow);
            script.KeyDown(f + 30, KeyCode.LeftShift);
            // Fifteen taps make 0.3, so the fine step is 0.02. The last falls at f + 60, before
            // Shift is released at f + 70 and Space throws at f + 72.
            for (int i = 0; i < 15; i++) script.Tap(f + 32 + 2 * i, KeyCode.DownArrow);
            session.Host.script = script.KeyUp(f + 70, KeyCode.LeftShift).Tap(f + 72, KeyCode.Space);
        });
        var byPad = LaunchVelocity(session =>
        {
            int f = session.Host.frame;
            // South picks the ball up and, pressed again, throws it. The stick returns to zero one
            // frame before the second press, so the pull has to outlast the stick's movement.
            session.Host.script = new ScriptedInput().GamepadDown(f, GamepadButton.South).GamepadUp(f + 1, GamepadButton.South)
                .Stick(f + 1, new Vector2(-1f, -0.3f)).Stick(f + 41, Vector2.Zero)
                .GamepadDown(f + 42, GamepadButton.South).GamepadUp(f + 43, GamepadButton.South);
        });

        // Without this check, three launches that all failed to move the ball would count as
        // equal.
        Assert.NotEqual(Vector2.Zero, byMouse);
        Assert.Equal(byMouse.X, byKeys.X, 2);
        Assert.Equal(byMouse.Y, byKeys.Y, 2);
        Assert.Equal(byMouse.X, byPad.X, 2);
        Assert.Equal(byMouse.Y, byPad.Y, 2);
    }

    [Fact]
    public void The_keyboard_pull_shows_the_dotted_path_while_held_and_Space_without_a_pull_does_not_fire()
    {
        using var session = new LevelSession();
        var manager = session.Load(1);
        int f = session.Host.frame;
        // The second Space comes at f + 5, after the first three steps, so the held state can be
        // checked in between. With no arrow pressed the pull is zero, and the ball is put down
        // instead of thrown.
        session.Host.script = new ScriptedInput().Tap(f, KeyCode.Space).Tap(f + 5, KeyCode.Space);
        session.Host.Step(3);
        Assert.True(manager.isPressed);
        Assert.True(Object.FindObjectOfType<Trajectory>()!.dotsParent.activeSelf);
        session.Host.Step(10);
        Assert.False(manager.isPressed);
        Assert.False(manager.timeStart);
    }

    /// <summary>
    /// Runs one way of aiming in its own session on level 2, so that the throws start from the same
    /// state. It fails if no throw has begun within 200 frames, which leaves room for the longest
    /// script of just over 70.
    /// </summary>
    private static Vector2 LaunchVelocity(System.Action<LevelSession> aim)
    {
        using var session = new LevelSession();
        var manager = session.Load(2);
        aim(session);
        Assert.True(session.Host.RunUntil(() => manager.timeStart, 200));
        // Runs one more frame after the throw is noticed before reading the speed, the same for
        // each way of aiming.
        session.Host.Step(1);
        return manager.Bullet.velocity;
    }
}
