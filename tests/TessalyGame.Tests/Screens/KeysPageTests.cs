/*
 * Drives the settings' Keys page from the menu with scripted key or gamepad presses, and checks
 * the binding rules in Progress directly. The page tests move the focus step by step, so their
 * press counts depend on the order of the controls in the menu and on the page; the assertions on
 * the focused name show where a walk went wrong. Bindings live in Progress and PlayerPrefs,
 * outside the scene, which is how a key chosen in the menu reaches the level loaded afterwards.
 * Tap and Pad each play one press and run the frames it needs.
 */
using System.Linq;
using Tessaly.Engine;
using Tessaly.Engine.UI;
using TessalyGame.Tests.Menu;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Screens;

/// <summary>The settings' Keys page, driven by keys or a gamepad alone, and the bindings it keeps.</summary>
public sealed class KeysPageTests
{
    [Fact]
    public void A_key_is_rebound_by_keys_alone_refused_when_taken_and_the_level_answers_it()
    {
        using var game = new MenuGame(levelCount: 6);
        game.OpenMenu();
        Tap(game, KeyCode.S);
        // Seven steps down and one to the left lead from the opened settings to the Keys button.
        for (int i = 0; i < 7; i++) Tap(game, KeyCode.DownArrow);
        Tap(game, KeyCode.LeftArrow);
        Assert.Equal("BtnKeys", FocusNavigator.Focused!.name);
        Tap(game, KeyCode.Return);
        var page = Object.FindObjectOfType<KeysPage>()!;
        Assert.True(page.isOpen);
        for (int i = 0; i < 7; i++) Tap(game, KeyCode.DownArrow);
        Assert.Equal("KeyPause", FocusNavigator.Focused!.name);

        Tap(game, KeyCode.Return);
        Assert.True(page.isListening);
        // While the page listens, an arrow is a candidate key and does not move the focus. This
        // one belongs to Pull down, so it is refused, the message names that action, both bindings
        // stay as they were and listening ends.
        Tap(game, KeyCode.DownArrow);
        Assert.False(page.isListening);
        Assert.Contains("Pull down", page.message.text);
        Assert.Equal(KeyCode.P, Progress.KeyOf(GameAction.Pause));
        Assert.Equal(KeyCode.DownArrow, Progress.KeyOf(GameAction.PullDown));

        Tap(game, KeyCode.Return);
        // Tab is passed over without ending the listening, so the O that follows is still taken as
        // the answer.
        Tap(game, KeyCode.Tab);
        Assert.True(page.isListening);
        Tap(game, KeyCode.O);
        Assert.False(page.isListening);
        Assert.Equal(KeyCode.O, Progress.KeyOf(GameAction.Pause));
        Assert.Equal("O", page.captions[GameAction.Pause].key.text);
        Assert.Equal("KeyPause", FocusNavigator.Focused!.name);

        Tap(game, KeyCode.Return);
        // While listening, Escape only cancels the rebinding: the page stays open and O stays
        // bound.
        Tap(game, KeyCode.Escape);
        Assert.False(page.isListening);
        Assert.True(page.isOpen);
        Assert.Equal(KeyCode.O, Progress.KeyOf(GameAction.Pause));

        Tap(game, KeyCode.Escape);
        Tap(game, KeyCode.Escape);
        Assert.False(page.isOpen);

        Progress.SelectLevel(1);
        game.host.LoadScene(MenuGame.LevelScene);
        game.host.Step(3);
        var pause = Object.FindObjectOfType<PauseMenu>()!;
        // The old key must be dead as well as the new one alive, so P is tried first, while the
        // pause menu is still closed.
        Tap(game, KeyCode.P);
        Assert.False(pause.isOpen);
        Tap(game, KeyCode.O);
        Assert.True(pause.isOpen);
        var keyCard = pause.pauseUI.transform.parent!.Find("KeyCard")!.gameObject.GetComponent<KeyCard>()!;
        keyCard.gameObject.SetActive(true);
        // Escape goes on pausing beside the rebound key, and the card lists both.
        Assert.Contains(keyCard.lines, line => line.text.StartsWith("Esc, O"));
    }

    [Fact]
    public void A_key_another_action_of_the_same_place_has_is_refused_and_named()
    {
        using var game = new MenuGame(levelCount: 6);
        var taken = Progress.BindKey(GameAction.Retry, KeyCode.H);
        // H is Hint's default key. The result carries the refusal together with the action that
        // holds the key, and Retry keeps R.
        Assert.Equal(new Progress.Rebinding(Progress.RebindOutcome.Taken, GameAction.Hint), taken);
        Assert.Equal(KeyCode.R, Progress.KeyOf(GameAction.Retry));
        // The win panel's Next and the level's Hint never show at once: they may share a key.
        Assert.Equal(Progress.RebindOutcome.Bound, Progress.BindKey(GameAction.Next, KeyCode.K).outcome);
        // Escape is refused as reserved, which is a different outcome from a key held by another
        // action.
        Assert.Equal(Progress.RebindOutcome.Reserved, Progress.BindKey(GameAction.Hint, KeyCode.Escape).outcome);
        // Either Shift is the fine step's.
        Assert.Equal(new Progress.Rebinding(Progress.RebindOutcome.Taken, GameAction.FineStep), Progress.BindKey(GameAction.Hint, KeyCode.RightShift));
    }

    [Fact]
    public void The_page_is_worked_by_a_gamepad_alone_and_restores_the_defaults()
    {
        using var game = new MenuGame(levelCount: 6);
        game.OpenMenu();
        Pad(game, GamepadButton.DPadUp);
        Pad(game, GamepadButton.DPadRight);
        Assert.Equal("MenuButton", FocusNavigator.Focused!.name);
        Pad(game, GamepadButton.South);
        for (int i = 0; i < 7; i++) Pad(game, GamepadButton.DPadDown);
        Pad(game, GamepadButton.DPadLeft);
        Pad(game, GamepadButton.South);
        var page = Object.FindObjectOfType<KeysPage>()!;
        Assert.True(page.isOpen);
        for (int i = 0; i < 13; i++) Pad(game, GamepadButton.DPadDown);
        // The step to the right goes from the row's key button to its gamepad button.
        Pad(game, GamepadButton.DPadRight);
        Assert.Equal("PadShare", FocusNavigator.Focused!.name);

        Pad(game, GamepadButton.South);
        // East cancels listening on the gamepad as Escape does on the keyboard, so Share still has
        // no button.
        Pad(game, GamepadButton.East);
        Assert.False(page.isListening);
        Assert.Null(Progress.PadOf(GameAction.Share));

        Pad(game, GamepadButton.South);
        // West is also Hint's default button, yet Share gets it: a button in use by some other
        // action is not refused for that alone.
        Pad(game, GamepadButton.West);
        Assert.Equal(GamepadButton.West, Progress.PadOf(GameAction.Share));
        Assert.Equal("X (west)", page.captions[GameAction.Share].pad.text);

        for (int i = 0; i < 3; i++) Pad(game, GamepadButton.DPadDown);
        Pad(game, GamepadButton.DPadLeft);
        Assert.Equal("BtnDefaults", FocusNavigator.Focused!.name);
        Pad(game, GamepadButton.South);
        Assert.Null(Progress.PadOf(GameAction.Share));
        // An action without a gamepad button shows a dash as its caption.
        Assert.Equal("\u2014", page.captions[GameAction.Share].pad.text);
    }

    /// <summary>
    /// The values fail in different ways: Banana names no key, 17 and 9 are numbers, which .NET's
    /// enum parsing would accept, Escape is reserved, East is the button that cancels, and H and
    /// West belong to Hint. In the last case Retry falls back while Hint keeps its own.
    /// </summary>
    [Theory]
    [InlineData("Key.Retry", "Banana")]
    [InlineData("Key.Retry", "17")]
    [InlineData("Key.Retry", "Escape")]
    [InlineData("Key.Retry", "H")]
    [InlineData("Pad.Retry", "East")]
    [InlineData("Pad.Retry", "9")]
    [InlineData("Pad.Retry", "West")]
    public void A_bad_stored_binding_reads_as_the_default(string key, string value)
    {
        using var game = new MenuGame(levelCount: 6);
        PlayerPrefs.SetString(key, value);
        Assert.Equal(KeyCode.R, Progress.KeyOf(GameAction.Retry));
        Assert.Equal(GamepadButton.North, Progress.PadOf(GameAction.Retry));
        Assert.Equal(KeyCode.H, Progress.KeyOf(GameAction.Hint));
        Assert.Equal(GamepadButton.West, Progress.PadOf(GameAction.Hint));
    }

    [Fact]
    public void The_defaults_never_clash_and_the_table_follows_the_actions()
    {
        Assert.Equal(System.Enum.GetValues<GameAction>(), GameActions.All.Select(a => a.action));
        // Pairs are compared only where both actions can be used in the same place. ShareAPlace
        // must be false for an action paired with itself, or its key would be compared with itself
        // and the test would fail.
        foreach (var a in GameActions.All)
            foreach (var b in GameActions.All.Where(b => GameActions.ShareAPlace(a.action, b.action)))
            {
                Assert.NotEqual(a.key, b.key);
                // Two actions that both lack a gamepad button do not clash, so a null is skipped.
                if (a.pad != null) Assert.NotEqual(a.pad, b.pad);
            }
    }

    /// <summary>
    /// Replaces the host's script with one tap starting at the current frame, then runs three
    /// frames so that the page has reacted before the caller asserts.
    /// </summary>
    private static void Tap(MenuGame game, KeyCode key)
    {
        game.host.script = new ScriptedInput().Tap(game.host.frame, key);
        game.host.Step(3);
    }

    private static void Pad(MenuGame game, GamepadButton button)
    {
        // With f = 40 the button goes down in frame 40 and up in 41, and one more frame passes.
        // The release makes repeated presses of the same button count separately.
        int f = game.host.frame;
        game.host.script = new ScriptedInput().GamepadDown(f, button).GamepadUp(f + 1, button);
        game.host.Step(3);
    }
}
