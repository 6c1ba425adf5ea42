/*
 * Checks how an Animation is started, switched, stopped and cloned. SlideX makes clips whose x
 * position equals the target times the elapsed seconds, so the position read after some frames
 * tells how long a clip has played. The first frame after a start shows time 0, hence step counts
 * such as 31 for half a second.
 */
using Xunit;

namespace Tessaly.Engine.Tests.Animating;

public sealed class AnimationPlaybackTests
{
    private static AnimationClip SlideX(string name, float to)
    {
        var clip = new AnimationClip(name);
        clip.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, to));
        return clip;
    }

    [Fact]
    public void An_animation_that_does_not_play_automatically_waits_for_Play()
    {
        Animation animation = null!;
        GameObject go = null!;
        var host = AnimationScene.Load(() =>
        {
            go = new GameObject("Weapon");
            animation = AnimationScene.Animated(go, SlideX("fire", 1f));
            // Cleared while the scene is still being built, because the animation would start by
            // itself once the object goes live.
            animation.playAutomatically = false;
        });
        host.Step(30);
        Assert.False(animation.isPlaying);
        Assert.Equal(0f, go.transform.localPosition.X);

        Assert.True(animation.Play());
        host.Step(31);

        Assert.True(animation.IsPlaying("fire"));
        Assert.Equal(0.5f, go.transform.localPosition.X, 1e-4f);
    }

    [Fact]
    public void Play_by_name_switches_clips_and_Stop_rewinds()
    {
        Animation animation = null!;
        GameObject go = null!;
        var host = AnimationScene.Load(() =>
        {
            go = new GameObject("Mover");
            animation = AnimationScene.Animated(go, SlideX("right", 1f));
            // Adds a second clip beside the default one; only the default, "right", starts by
            // itself.
            animation.AddClip(SlideX("left", -1f), "left");
        });
        host.Step(31);

        Assert.True(animation.Play("left"));
        Assert.False(animation.IsPlaying("right"));
        // 16 frames reach 15/60 = 0.25 s of "left", counted from its own start and not from the
        // 0.5 s that "right" had played.
        host.Step(16);
        Assert.Equal(-0.25f, go.transform.localPosition.X, 1e-4f);
        Assert.Equal(0.25f, animation["left"]!.time, 1e-4f);

        animation.Stop();
        Assert.False(animation.isPlaying);
        Assert.Equal(0f, animation["left"]!.time);
        // An unknown name is reported by the return value, not by an exception.
        Assert.False(animation.Play("missing"));
        Assert.Equal(2, animation.GetClipCount());
    }

    [Fact]
    public void Clones_of_an_animated_template_play_on_their_own()
    {
        var host = AnimationScene.Load(() => { });
        var template = GameObject.CreateTemplate("Enemy");
        var weapon = new GameObject("Weapon", template.transform);
        var animation = AnimationScene.Animated(weapon, SlideX("fire", 1f));
        // Set on the template so that both clones inherit it; otherwise the second would start
        // without a call to Play.
        animation.playAutomatically = false;

        var first = Object.Instantiate(template);
        var second = Object.Instantiate(template);
        first.GetComponentInChildren<Animation>()!.Play();
        host.Step(31);

        // Playback time and the driven transform belong to each clone: the first has moved half
        // way while the second rests at 0.
        Assert.Equal(0.5f, first.transform.Find("Weapon")!.localPosition.X, 1e-4f);
        Assert.False(second.GetComponentInChildren<Animation>()!.isPlaying);
        Assert.Equal(0f, second.transform.Find("Weapon")!.localPosition.X);
    }
}
