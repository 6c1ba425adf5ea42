using System;

namespace Tessaly.Engine.Tests.Animating;

/// <summary>Builds a one-off scene in a fresh headless host, so objects wake up as they do in a game scene.</summary>
internal static class AnimationScene
{
    public static HeadlessHost Load(Action build)
    {
        var host = new HeadlessHost();
        SceneManager.Register("AnimationTest", build);
        host.LoadScene("AnimationTest");
        return host;
    }

    /// <summary>An object with an <see cref="Animation"/> that plays <paramref name="clip"/> by itself once it goes live.</summary>
    public static Animation Animated(GameObject go, AnimationClip clip)
    {
        var animation = go.AddComponent<Animation>();
        animation.clip = clip;
        return animation;
    }
}
