using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>What a player can do with one key or gamepad button; each can be bound anew on the Keys page.</summary>
public enum GameAction
{
    Shoot, PullLeft, PullRight, PullUp, PullDown, FineStep,
    Retry, Pause, Hint, WatchHint, Skip,
    Next, Home, Share, WatchShot, PauseSettings,
}

/// <summary>Where an action's key works: two actions of one place never share a key.</summary>
[Flags]
public enum ActionPlace
{
    Level = 1,
    WinPanel = 2,
    PauseCard = 4,
    TimeUpCard = 8,
}

/// <summary>An action's name on the Keys page, its default key and button, and where it works.</summary>
public readonly record struct ActionInfo(GameAction action, string name, KeyCode key, GamepadButton? pad, ActionPlace places);

/// <summary>
/// Every bindable action and its defaults. Esc, Enter, Tab and the gamepad's B stay fixed: they move through
/// menus and cards and cancel a rebinding, so no binding can lock a player out.
/// </summary>
public static class GameActions
{
    public static readonly ActionInfo[] All =
    {
        new(GameAction.Shoot, "Pick up, let go", KeyCode.Space, GamepadButton.South, ActionPlace.Level),
        new(GameAction.PullLeft, "Pull left", KeyCode.LeftArrow, GamepadButton.DPadLeft, ActionPlace.Level),
        new(GameAction.PullRight, "Pull right", KeyCode.RightArrow, GamepadButton.DPadRight, ActionPlace.Level),
        new(GameAction.PullUp, "Pull up", KeyCode.UpArrow, GamepadButton.DPadUp, ActionPlace.Level),
        new(GameAction.PullDown, "Pull down", KeyCode.DownArrow, GamepadButton.DPadDown, ActionPlace.Level),
        new(GameAction.FineStep, "Fine step (hold)", KeyCode.LeftShift, null, ActionPlace.Level),
        new(GameAction.Retry, "Retry", KeyCode.R, GamepadButton.North, ActionPlace.Level | ActionPlace.WinPanel | ActionPlace.PauseCard | ActionPlace.TimeUpCard),
        new(GameAction.Pause, "Pause, resume", KeyCode.P, GamepadButton.Start, ActionPlace.Level | ActionPlace.PauseCard),
        new(GameAction.Hint, "Hint", KeyCode.H, GamepadButton.West, ActionPlace.Level),
        new(GameAction.WatchHint, "Watch the hint", KeyCode.W, null, ActionPlace.Level),
        new(GameAction.Skip, "Skip the level", KeyCode.K, null, ActionPlace.Level),
        new(GameAction.Next, "Next level", KeyCode.N, null, ActionPlace.WinPanel),
        new(GameAction.Home, "Home (from a card)", KeyCode.H, null, ActionPlace.WinPanel | ActionPlace.PauseCard | ActionPlace.TimeUpCard),
        new(GameAction.Share, "Share", KeyCode.S, null, ActionPlace.WinPanel),
        new(GameAction.WatchShot, "Watch the shot", KeyCode.W, null, ActionPlace.WinPanel),
        new(GameAction.PauseSettings, "Settings (paused)", KeyCode.S, null, ActionPlace.PauseCard),
    };

    public static ActionInfo Of(GameAction action) => All[(int)action];

    /// <summary>Keys that move through menus and cards, or work the window; never bound to an action.</summary>
    public static bool IsReserved(KeyCode key) =>
        key is KeyCode.None or KeyCode.Escape or KeyCode.Return or KeyCode.Tab or KeyCode.F11 or KeyCode.LeftAlt or KeyCode.RightAlt;

    public static bool IsReserved(GamepadButton button) => button == GamepadButton.East;

    /// <summary>Two actions clash when they work in one place.</summary>
    public static bool ShareAPlace(GameAction a, GameAction b) => a != b && (Of(a).places & Of(b).places) != 0;
}
