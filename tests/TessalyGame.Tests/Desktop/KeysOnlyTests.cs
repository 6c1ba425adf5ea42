using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Tests.Menu;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Desktop;

/// <summary>A player without a mouse: from the menu through the grid to a won level and home again.</summary>
public sealed class KeysOnlyTests
{
    /// <summary>Which device the player holds: the keyboard, or a gamepad's d-pad, stick and face buttons.</summary>
    public enum Device { Keys, Gamepad }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Gamepad)]
    public void The_whole_game_from_the_menu_to_a_won_level_and_back_needs_no_mouse(Device device)
    {
        using var game = MenuGame.WithShippedLevels();
        game.OpenMenu();
        var player = new Player(game.host, device);
        Assert.Equal("Continue", FocusNavigator.Focused!.name);

        player.Press(Move.Down);
        for (int i = 0; i < 3; i++) player.Press(Move.Left);
        Assert.Equal("1-6", FocusNavigator.Focused!.GetComponentInChildren<Text>()!.text);
        player.Press(Move.Activate);
        Assert.True(game.Menu.levelDetailScrollview!.activeSelf);
        Assert.Equal("1", FocusNavigator.Focused!.GetComponentInChildren<Text>()!.text);
        player.Press(Move.Activate);
        game.host.Step(3);
        Assert.Equal(MenuGame.LevelScene, game.ActiveScene);
        var level = Object.FindObjectOfType<GameManager>()!;
        Assert.Equal(1, level.Level);

        // Level 1's kept winning pull, (-2.4, -1.5), held in at the aim's key speed.
        player.Press(Move.Activate);
        player.Hold(new Vector2(-1f, 0f), Frames(2.4f));
        player.Hold(new Vector2(0f, -1f), Frames(1.5f));
        player.Press(Move.Activate);
        Assert.True(level.timeStart);
        Assert.True(game.host.RunUntil(() => level.gameplayUIManager!.gameEndUI.activeSelf, 900));
        game.host.Step(10);
        Assert.Equal("Next", FocusNavigator.Focused!.name);

        player.Press(Move.Back);
        Assert.True(game.host.RunUntil(() => game.ActiveScene == MenuGame.MenuScene, 120));
        game.host.Step(2);
        Assert.True(LevelManager.IsLevelSolved(1));
        Assert.Equal("Continue", FocusNavigator.Focused!.name);
    }

    private static int Frames(float pull) => (int)System.MathF.Round(pull / SlingshotAim.KeyPullSpeed * 60f);

    private enum Move { Left, Down, Activate, Back }

    private sealed class Player
    {
        private readonly HeadlessHost host;
        private readonly Device device;

        public Player(HeadlessHost host, Device device)
        {
            this.host = host;
            this.device = device;
        }

        public void Press(Move move)
        {
            int f = host.frame;
            var script = new ScriptedInput();
            if (device == Device.Keys) script.Tap(f, KeyOf(move));
            else script.GamepadDown(f, ButtonOf(move)).GamepadUp(f + 1, ButtonOf(move));
            host.script = script;
            host.Step(3);
        }

        /// <summary>Holds the arrows (or the stick) towards <paramref name="direction"/> for <paramref name="frames"/> frames.</summary>
        public void Hold(Vector2 direction, int frames)
        {
            int f = host.frame;
            var script = new ScriptedInput();
            if (device == Device.Gamepad) script.Stick(f, direction).Stick(f + frames, Vector2.Zero);
            else
            {
                var key = direction.X < 0f ? KeyCode.LeftArrow : KeyCode.DownArrow;
                script.KeyDown(f, key).KeyUp(f + frames, key);
            }
            host.script = script;
            host.Step(frames + 2);
        }

        private static KeyCode KeyOf(Move move) => move switch
        {
            Move.Left => KeyCode.LeftArrow,
            Move.Down => KeyCode.DownArrow,
            Move.Activate => KeyCode.Space,
            _ => KeyCode.Escape,
        };

        private static GamepadButton ButtonOf(Move move) => move switch
        {
            Move.Left => GamepadButton.DPadLeft,
            Move.Down => GamepadButton.DPadDown,
            Move.Activate => GamepadButton.South,
            _ => GamepadButton.East,
        };
    }
}
