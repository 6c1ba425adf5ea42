using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>What the player bound to each action, by key and by gamepad button.</summary>
public static partial class Progress
{
    public const string KeyBindingPrefix = "Key.";
    public const string PadBindingPrefix = "Pad.";

    public enum RebindOutcome { Bound, Unchanged, Reserved, Taken }

    /// <summary>How a rebinding went; <paramref name="holder"/> is the action that already has the key when it was taken.</summary>
    public readonly record struct Rebinding(RebindOutcome outcome, GameAction holder = default);

    public static string KeyBindingKey(GameAction action) => KeyBindingPrefix + action;

    public static string PadBindingKey(GameAction action) => PadBindingPrefix + action;

    public static KeyCode KeyOf(GameAction action) => Bindings().keys[(int)action];

    public static GamepadButton? PadOf(GameAction action) => Bindings().pads[(int)action];

    // The keys are read every frame: the bindings are worked out again only when the preferences change.
    private static readonly RuntimeLocal<((object, int) revision, KeyCode[] keys, GamepadButton?[] pads)?> bindings = new();

    private static (KeyCode[] keys, GamepadButton?[] pads) Bindings()
    {
        var revision = PlayerPrefs.Revision;
        if (bindings.Value is not { } known || !known.revision.Equals(revision))
            bindings.Value = known = (revision, BoundKeys(), BoundPads());
        return (known.keys, known.pads);
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>, unless it is reserved or another action of the same place has it.</summary>
    public static Rebinding BindKey(GameAction action, KeyCode key)
    {
        key = OneSide(key);
        if (GameActions.IsReserved(key)) return new Rebinding(RebindOutcome.Reserved);
        var keys = Bindings().keys;
        if (keys[(int)action] == key) return new Rebinding(RebindOutcome.Unchanged);
        foreach (var other in GameActions.All)
            if (keys[(int)other.action] == key && GameActions.ShareAPlace(action, other.action))
                return new Rebinding(RebindOutcome.Taken, other.action);
        PlayerPrefs.SetString(KeyBindingKey(action), key.ToString());
        return new Rebinding(RebindOutcome.Bound);
    }

    public static Rebinding BindPad(GameAction action, GamepadButton button)
    {
        if (GameActions.IsReserved(button)) return new Rebinding(RebindOutcome.Reserved);
        var pads = Bindings().pads;
        if (pads[(int)action] == button) return new Rebinding(RebindOutcome.Unchanged);
        foreach (var other in GameActions.All)
            if (pads[(int)other.action] == button && GameActions.ShareAPlace(action, other.action))
                return new Rebinding(RebindOutcome.Taken, other.action);
        PlayerPrefs.SetString(PadBindingKey(action), button.ToString());
        return new Rebinding(RebindOutcome.Bound);
    }

    public static void RestoreDefaultKeys()
    {
        foreach (var info in GameActions.All)
        {
            PlayerPrefs.DeleteKey(KeyBindingKey(info.action));
            PlayerPrefs.DeleteKey(PadBindingKey(info.action));
        }
    }

    /// <summary>
    /// Every action's key. A stored key that is no key, is reserved, or clashes with one read before it (an edited
    /// file) reads as the default; if even that clashes, every action has its default.
    /// </summary>
    private static KeyCode[] BoundKeys()
    {
        var all = GameActions.All;
        var keys = new KeyCode[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var stored = Parse<KeyCode>(PlayerPrefs.GetString(KeyBindingKey(all[i].action), ""));
            keys[i] = stored is { } key && !GameActions.IsReserved(key) && Free(keys, i, key) ? key : all[i].key;
            if (!Free(keys, i, keys[i])) return Array.ConvertAll(all, info => info.key);
        }
        return keys;
    }

    private static GamepadButton?[] BoundPads()
    {
        var all = GameActions.All;
        var pads = new GamepadButton?[all.Length];
        for (int i = 0; i < all.Length; i++)
        {
            var stored = Parse<GamepadButton>(PlayerPrefs.GetString(PadBindingKey(all[i].action), ""));
            pads[i] = stored is { } button && !GameActions.IsReserved(button) && Free(pads, i, button) ? button : all[i].pad;
            if (pads[i] is { } bound && !Free(pads, i, bound)) return Array.ConvertAll(all, info => info.pad);
        }
        return pads;
    }

    // No action before index i that shares a place with it has this binding.
    private static bool Free<T>(T[] bound, int i, T value)
    {
        for (int j = 0; j < i; j++)
            if (Equals(bound[j], value) && GameActions.ShareAPlace(GameActions.All[i].action, GameActions.All[j].action)) return false;
        return true;
    }

    /// <summary>A value's own name only: numbers and unknown names are no binding.</summary>
    private static T? Parse<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, out var value) && Enum.IsDefined(value) && value.ToString() == text ? value : null;

    // Either Shift (or Ctrl) does the same, so a binding stores the left one.
    private static KeyCode OneSide(KeyCode key) => key switch
    {
        KeyCode.RightShift => KeyCode.LeftShift,
        KeyCode.RightControl => KeyCode.LeftControl,
        _ => key,
    };
}
