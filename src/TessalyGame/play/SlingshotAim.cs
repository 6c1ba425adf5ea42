using System;
using System.Numerics;
using Tessaly.Engine;
using Tessaly.Engine.UI;

namespace TessalyGame;

/// <summary>
/// How the player aims the slingshot, read once per frame for the game manager and the launcher alike, so the
/// two always agree. By mouse: a press not over the UI picks the ball up, and the release is a pull only if the
/// pointer moved in between (a plain click never fires); the right button or Esc drops the ball. By keyboard:
/// Space picks it up, the arrows move the pull (Shift for a fine step), Space lets go, Esc drops it (keys and
/// buttons as the player bound them). A gamepad's left stick always pulls, its east button drops.
/// </summary>
public sealed class SlingshotAim : MonoBehaviour
{
    /// <summary>World units from the anchor a release must lie to throw the ball; nearer, the ball goes back.</summary>
    public const float LaunchThreshold = 0.2f;
    /// <summary>Screen pixels a press must travel before its release counts as a pull.</summary>
    public const float ClickTolerance = 6f;
    /// <summary>World units per second the arrows move the pull, and the fine step's.</summary>
    public const float KeyPullSpeed = 1.5f;
    public const float FineKeyPullSpeed = 0.3f;
    /// <summary>World units one tap of an arrow moves the pull, and with Shift; holding an arrow then glides.</summary>
    public const float KeyStep = 0.1f;
    public const float FineKeyStep = 0.02f;
    /// <summary>Seconds an arrow is held before the pull glides instead of stepping.</summary>
    public const float GlideDelay = 0.25f;
    /// <summary>The longest pull by keyboard or stick; the strongest winning mouse pulls stay within it.</summary>
    public const float MaxKeyPull = 3.5f;

    public GameManager gameManager = null!;

    [NonSerialized] private Holder holder;
    [NonSerialized] private Vector2 pressScreen;
    [NonSerialized] private bool moved;
    [NonSerialized] private Vector2 pull;
    [NonSerialized] private float arrowsHeld;
    [NonSerialized] private int readFrame = -1;
    [NonSerialized] private Reading reading;
    [NonSerialized] private ReplayDrag? replayDrag;

    private enum Holder { None, Mouse, Keys, Plan }

    /// <summary>
    /// What the aim did this frame; <see cref="pointer"/> is the world point the pull goes to, <see cref="anchor"/>
    /// the slingshot's. Whether a release throws is decided here once, for everyone who reads it.
    /// </summary>
    public readonly struct Reading
    {
        public readonly bool pressed, released, cancelled, isPull;
        public readonly Vector2 pointer, anchor;

        public Reading(bool pressed, bool released, bool cancelled, bool isPull, Vector2 pointer)
            : this(pressed, released, cancelled, isPull, pointer, default) { }

        private Reading(bool pressed, bool released, bool cancelled, bool isPull, Vector2 pointer, Vector2 anchor)
        {
            this.pressed = pressed;
            this.released = released;
            this.cancelled = cancelled;
            this.isPull = isPull;
            this.pointer = pointer;
            this.anchor = anchor;
        }

        /// <summary>A release that throws the ball: a pull that ends at least <see cref="LaunchThreshold"/> from the anchor.</summary>
        public bool launches => released && isPull && Vector2.Distance(pointer, anchor) >= LaunchThreshold;

        internal Reading At(Vector2 slingshot) => new(pressed, released, cancelled, isPull, pointer, slingshot);
    }

    /// <summary>True while the ball is held, by any device.</summary>
    public bool isHolding => holder != Holder.None;

    public Reading Read()
    {
        if (readFrame == Time.frameCount) return reading;
        readFrame = Time.frameCount;
        reading = (gameManager.replay != null ? ReplayHand(gameManager.replay) : Blocked() ? Drop() : holder switch
        {
            Holder.Mouse => FollowMouse(),
            Holder.Keys => FollowKeys(),
            Holder.Plan => FollowPlan(),
            _ => TryPickUp(),
        }).At(Anchor());
        return reading;
    }

    /// <summary>A replay's drag takes the place of the player's, and pauses with the game.</summary>
    private Reading ReplayHand(ReplayPlayback replay)
    {
        if (gameManager.timeStart || gameManager.GameState == GameState.Paused) return default;
        replayDrag ??= new ReplayDrag(replay.record.HeldAt);
        return replayDrag.Next(Anchor(), Time.unscaledDeltaTime);
    }

    // A card over the level owns the keys: its Space must not pick up the ball behind it.
    private bool Blocked() => gameManager.timeStart || gameManager.GameState == GameState.Paused || FocusNavigator.KeysTaken;

    private Reading Drop()
    {
        bool wasHolding = holder != Holder.None;
        holder = Holder.None;
        return new Reading(false, false, wasHolding, false, Anchor());
    }

    private Reading TryPickUp()
    {
        if (Input.GetMouseButtonDown(0) && !PointerOverUI())
        {
            holder = Holder.Mouse;
            pressScreen = MouseScreen();
            moved = false;
            return new Reading(true, false, false, false, MouseWorld());
        }
        if (KeyBindings.Down(GameAction.Shoot))
        {
            holder = Holder.Keys;
            pull = Vector2.Zero;
            arrowsHeld = 0f;
            return new Reading(true, false, false, false, Anchor());
        }
        return default;
    }

    /// <summary>Picks the ball up and pulls it by <paramref name="offset"/> with a replay's hand, then lets go.</summary>
    public void PlayDrag(Vector2 offset)
    {
        holder = Holder.Plan;
        replayDrag = new ReplayDrag(Anchor() + offset);
    }

    private Reading FollowPlan()
    {
        var next = replayDrag!.Next(Anchor(), Time.unscaledDeltaTime);
        if (!next.released) return next;
        holder = Holder.None;
        replayDrag = null;
        return next;
    }

    private Reading FollowMouse()
    {
        var world = MouseWorld();
        if (Vector2.Distance(MouseScreen(), pressScreen) >= ClickTolerance) moved = true;
        if (Input.GetMouseButtonDown(1) || Input.GetKeyDown(KeyCode.Escape))
        {
            holder = Holder.None;
            return new Reading(false, false, true, false, world);
        }
        if (!Input.GetMouseButtonUp(0)) return new Reading(false, false, false, false, world);
        holder = Holder.None;
        return new Reading(false, true, false, moved, world);
    }

    private Reading FollowKeys()
    {
        pull = ClampPull(pull + PullStep());
        var world = Anchor() + pull;
        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.East))
        {
            holder = Holder.None;
            return new Reading(false, false, true, false, world);
        }
        if (!KeyBindings.Down(GameAction.Shoot))
            return new Reading(false, false, false, false, world);
        holder = Holder.None;
        return new Reading(false, true, false, pull != Vector2.Zero, world);
    }

    /// <summary>
    /// A tap of an arrow moves the pull one step, so an exact pull needs no steady hand; an arrow held past
    /// <see cref="GlideDelay"/> glides on at the key speed, as the stick always does.
    /// </summary>
    private Vector2 PullStep()
    {
        bool fine = KeyBindings.Held(GameAction.FineStep);
        var held = Arrows(KeyBindings.Held);
        if (held == Vector2.Zero)
        {
            arrowsHeld = 0f;
            return Input.gamepadStick * KeyPullSpeed * Time.unscaledDeltaTime;
        }
        var tapped = Arrows(KeyBindings.Down);
        arrowsHeld += Time.unscaledDeltaTime;
        if (tapped != Vector2.Zero) return tapped * (fine ? FineKeyStep : KeyStep);
        return arrowsHeld > GlideDelay ? held * (fine ? FineKeyPullSpeed : KeyPullSpeed) * Time.unscaledDeltaTime : Vector2.Zero;
    }

    private static Vector2 Arrows(Func<GameAction, bool> pressed)
    {
        var keys = Vector2.Zero;
        if (pressed(GameAction.PullLeft)) keys.X -= 1f;
        if (pressed(GameAction.PullRight)) keys.X += 1f;
        if (pressed(GameAction.PullDown)) keys.Y -= 1f;
        if (pressed(GameAction.PullUp)) keys.Y += 1f;
        return keys;
    }

    /// <summary>Within the reach of a pull, and with the point it names inside the level's frame.</summary>
    private Vector2 ClampPull(Vector2 wanted)
    {
        if (wanted.Length() > MaxKeyPull) wanted = Vector2.Normalize(wanted) * MaxKeyPull;
        var anchor = Anchor();
        float halfWidth = GameScene.ViewWidth * 0.5f, halfHeight = GameScene.ViewHeight * 0.5f;
        var point = Vector2.Clamp(anchor + wanted, new Vector2(-halfWidth, -halfHeight), new Vector2(halfWidth, halfHeight));
        return point - anchor;
    }

    private Vector2 Anchor()
    {
        var p = gameManager.BulletPos.transform.position;
        return new Vector2(p.X, p.Y);
    }

    private static bool PointerOverUI()
    {
        var events = EventSystem.current;
        return events != null && events.IsPointerOverGameObject();
    }

    private static Vector2 MouseScreen()
    {
        var p = Input.mousePosition;
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 MouseWorld()
    {
        var p = Camera.main!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector2(p.X, p.Y);
    }
}
