/*
 * Samples keyboard and gamepad once per frame into an immutable value that FocusNavigator.Update
 * acts on. Buttons and keys count on the frame they go down; the stick has no such event, so Read
 * compares it with the caller's previous reading. Several fields can be set together, and the
 * navigator then obeys one: back, activate, tab, direction, in that order.
 */
using System.Numerics;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>What the keys and a gamepad asked of the focus in one frame.</summary>
internal readonly struct FocusMove
{
    public readonly Vector2 direction;
    public readonly int tab;
    public readonly bool activate, back;

    private FocusMove(Vector2 direction, int tab, bool activate, bool back)
    {
        this.direction = direction;
        this.tab = tab;
        this.activate = activate;
        this.back = back;
    }

    /// <summary>
    /// While false, the navigator neither marks the frame's keys as handled nor brings a hidden
    /// ring back.
    /// </summary>
    public bool any => direction != Vector2.Zero || tab != 0 || activate || back;

    /// <summary>A stick pushed past this share of its travel moves the focus once, like a d-pad press.</summary>
    private const float StickStep = 0.6f;

    /// <summary>
    /// The caller must store the current stick after each call, or one push would repeat every
    /// frame.
    /// </summary>
    public static FocusMove Read(Vector2 stickBefore)
    {
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        int tab = Input.GetKeyDown(KeyCode.Tab) ? (shift ? -1 : 1) : 0;
        bool activate = DesktopKeys.EnterAlone() || Input.GetKeyDown(KeyCode.Space) || Input.GetGamepadButtonDown(GamepadButton.South);
        bool back = Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.East);
        return new FocusMove(Direction(stickBefore), tab, activate, back);
    }

    private static Vector2 Direction(Vector2 stickBefore)
    {
        // The first match wins, so a frame yields one unit direction: Left beats Right, and keys
        // beat the stick.
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadLeft)) return -Vector2.UnitX;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadRight)) return Vector2.UnitX;
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadUp)) return Vector2.UnitY;
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadDown)) return -Vector2.UnitY;
        var stick = Input.gamepadStick;
        // Going from 0.5 to 0.7 moves once; holding 0.7 does nothing until the stick drops below
        // 0.6. Ties go vertical: (0.5, 0.5), length about 0.71, gives (0, 1).
        if (Pushed(stick) && !Pushed(stickBefore))
            return System.MathF.Abs(stick.X) > System.MathF.Abs(stick.Y) ? new Vector2(System.MathF.Sign(stick.X), 0f) : new Vector2(0f, System.MathF.Sign(stick.Y));
        return Vector2.Zero;
    }

    private static bool Pushed(Vector2 stick) => stick.Length() >= StickStep;
}
