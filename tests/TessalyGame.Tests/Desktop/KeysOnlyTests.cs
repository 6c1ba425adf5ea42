/*
 * Plays from the menu to a won level and back without a pointer, once by keyboard and once by
 * gamepad. The test speaks in moves; Player turns a move or a pull into a ScriptedInput for its
 * device, hands it to the host and steps the frames it needs. The script's frame numbers start at
 * host.frame, so it is built right before those steps. FocusNavigator.Focused then tells where the
 * player stands.
 */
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

        // Level 1's kept winning pull, (-2.4, -1.5): by taps of the arrows, or the stick held.
        player.Press(Move.Activate);
        // The pulls add up: 2.4 left, then 1.5 down, gives (-2.4, -1.5). The Activate after them
        // lets go, and timeStart shows that the shot is off.
        player.Pull(new Vector2(-2.4f, 0f));
        player.Pull(new Vector2(0f, -1.5f));
        player.Press(Move.Activate);
        Assert.True(level.timeStart);
        Assert.True(game.host.RunUntil(() => level.gameplayUIManager!.gameEndUI.activeSelf, 900));
        game.host.Step(10);
        Assert.Equal("Next", FocusNavigator.Focused!.name);

        // Next has the focus here, yet Back must lead to the menu rather than on to another level.
        player.Press(Move.Back);
        Assert.True(game.host.RunUntil(() => game.ActiveScene == MenuGame.MenuScene, 120));
        game.host.Step(2);
        Assert.True(LevelManager.IsLevelSolved(1));
        Assert.Equal("Continue", FocusNavigator.Focused!.name);
    }

    /// <summary>
    /// KeyOf and ButtonOf end in a default arm that gives the Back input, so a move added here
    /// needs its own arm in both or it will act as Back.
    /// </summary>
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

        /// <summary>Pulls along one axis: the keyboard taps its arrow once per step, the gamepad holds the stick.</summary>
        public void Pull(Vector2 pull)
        {
            int f = host.frame;
            var script = new ScriptedInput();
            // On the keyboard a pull with negative X taps Left and any other taps Down, so a call
            // may go along one of these two directions. The stick gets the normalised vector, so
            // the pull must not be zero.
            var move = pull.X < 0f ? Move.Left : Move.Down;
            float length = pull.Length();
            int frames;
            if (device == Device.Gamepad)
            {
                // Length over speed gives seconds, at 60 frames each: 3 units at 2 units a second
                // would hold the stick for 90 frames.
                frames = (int)System.MathF.Round(length / SlingshotAim.KeyPullSpeed * 60f);
                script.Stick(f, Vector2.Normalize(pull)).Stick(f + frames, Vector2.Zero);
            }
            else
            {
                int taps = (int)System.MathF.Round(length / SlingshotAim.KeyStep);
                // Taps start two frames apart, so that the key is up again before the next: three
                // taps fall on f, f + 2 and f + 4 and take 6 frames.
                for (int i = 0; i < taps; i++) script.Tap(f + 2 * i, KeyOf(move));
                frames = 2 * taps;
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
