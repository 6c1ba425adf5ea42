using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The menu panel's two states: it grows and fades in, and shrinks and fades out.</summary>
internal static class MenuPanelAnimation
{
    public const string ShowState = "ShowMenuPanel";
    public const string HideState = "HideMenuPanel";
    private const float Seconds = 0.25f;
    private const float SmallScale = 0.9f;

    public static AnimationClip Show() => Clip(ShowState, SmallScale, 1f, 0f, MenuPalette.Panel.a);

    public static AnimationClip Hide() => Clip(HideState, 1f, SmallScale, MenuPalette.Panel.a, 0f);

    /// <summary>An animator on <paramref name="panel"/> that enters the show state whenever the panel is shown.</summary>
    public static Animator Attach(GameObject panel, AnimationClip show, AnimationClip hide)
    {
        var controller = new AnimatorController("MenuPanel");
        controller.AddState(ShowState, show);
        controller.AddState(HideState, hide);
        controller.defaultState = ShowState;
        var animator = panel.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    private static AnimationClip Clip(string name, float scaleFrom, float scaleTo, float alphaFrom, float alphaTo)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.LocalScaleX, AnimationCurve.EaseInOut(0f, scaleFrom, Seconds, scaleTo));
        clip.SetCurve("", AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, scaleFrom, Seconds, scaleTo));
        clip.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.EaseInOut(0f, alphaFrom, Seconds, alphaTo));
        return clip;
    }
}
