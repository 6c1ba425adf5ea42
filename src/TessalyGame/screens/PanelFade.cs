using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The one fade every animated panel uses, in the menu and over the level: over a quarter second it grows
/// from a little small while fading in, or shrinks back while fading out.
/// </summary>
internal static class PanelFade
{
    private const float Seconds = 0.25f;
    private const float SmallScale = 0.9f;

    public static AnimationClip In(string name, float alpha) => Clip(name, SmallScale, 1f, 0f, alpha);

    public static AnimationClip Out(string name, float alpha) => Clip(name, 1f, SmallScale, alpha, 0f);

    private static AnimationClip Clip(string name, float scaleFrom, float scaleTo, float alphaFrom, float alphaTo)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.LocalScaleX, AnimationCurve.EaseInOut(0f, scaleFrom, Seconds, scaleTo));
        clip.SetCurve("", AnimatedProperty.LocalScaleY, AnimationCurve.EaseInOut(0f, scaleFrom, Seconds, scaleTo));
        clip.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.EaseInOut(0f, alphaFrom, Seconds, alphaTo));
        return clip;
    }
}
