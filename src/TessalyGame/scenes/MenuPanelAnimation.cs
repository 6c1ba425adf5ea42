using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The menu panel's two states: it grows and fades in, and shrinks and fades out.</summary>
internal static class MenuPanelAnimation
{
    public const string ShowState = "ShowMenuPanel";
    public const string HideState = "HideMenuPanel";

    public static AnimationClip Show() => PanelFade.In(ShowState, UiStyle.DialogDim);

    public static AnimationClip Hide() => PanelFade.Out(HideState, UiStyle.DialogDim);

    /// <summary>An animator on <paramref name="panel"/> that enters the show state whenever the panel is shown.</summary>
    public static Animator Attach(GameObject panel, AnimationClip show, AnimationClip hide)
    {
        var controller = new AnimatorController("MenuPanel");
        controller.AddState(ShowState, show);
        controller.AddState(HideState, hide);
        controller.defaultState = ShowState;
        var animator = panel.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // The same panel opens over a paused level, where scaled time stands still.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }
}
