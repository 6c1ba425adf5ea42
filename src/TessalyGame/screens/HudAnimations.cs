using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The overlay's animator states: the heart counter's increase and the panels' hide.</summary>
internal static class HudAnimations
{
    public const string IdleState = "Idle";
    public const string HidePanelClip = "HidePanel";
    private const float HeartBeat = 0.5f;

    /// <summary>Rests at full size; the increase swells the counter twice.</summary>
    public static AnimatorController HeartCounter()
    {
        var grow = new AnimationClip(GameplayUIManager.HeartIncreaseState);
        var scale = new AnimationCurve();
        scale.AddKey(0f, 1f);
        scale.AddKey(HeartBeat * 0.25f, 1.35f);
        scale.AddKey(HeartBeat * 0.5f, 1f);
        scale.AddKey(HeartBeat * 0.75f, 1.35f);
        scale.AddKey(HeartBeat, 1f);
        grow.SetCurve("", AnimatedProperty.LocalScaleX, scale);
        grow.SetCurve("", AnimatedProperty.LocalScaleY, scale);
        return WithIdle("HeartCounter", grow);
    }

    /// <summary>The hide clip: the panel shrinks a little and fades out, as the menu's panel does.</summary>
    public static AnimationClip HidePanel() => PanelFade.Out(HidePanelClip, UiStyle.Card.a);

    public static AnimatorController Panel(AnimationClip hide) => WithIdle("Panel", hide);

    // An animator enters its first state when shown; a still idle state keeps it from playing on its own.
    private static AnimatorController WithIdle(string name, AnimationClip played)
    {
        var idle = new AnimationClip(IdleState);
        var controller = new AnimatorController(name);
        controller.AddState(IdleState, idle);
        controller.AddState(played.name, played);
        return controller;
    }
}
