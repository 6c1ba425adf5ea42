/*
 * Drives an Animator through a three-state panel controller and checks state switching, timing and
 * clip lengths. PanelController gives each state a clip that scales x linearly, and Panel puts it
 * on an object in a headless scene, so the object's x scale shows both which state runs and how
 * far it has come. A newly entered state shows its start on the first frame, so 16 steps mean
 * 15/60 = 0.25 s. The last two tests read the controller and a clip without any scene.
 */
using System.Linq;
using Xunit;

namespace Tessaly.Engine.Tests.Animating;

public sealed class AnimatorTests
{
    private const float Close = 1e-4f;

    /// <summary>
    /// The last key sits at length, and that alone sets the clip's length.
    /// </summary>
    private static AnimationClip ScaleClip(string name, float from, float to, float length, WrapMode wrapMode = WrapMode.Once)
    {
        var clip = new AnimationClip(name) { wrapMode = wrapMode };
        clip.SetCurve("", AnimatedProperty.LocalScaleX, AnimationCurve.Linear(0f, from, length, to));
        return clip;
    }

    /// <summary>
    /// State names differ from clip names on purpose of lookup: Play and IsName take the state's
    /// name. Idle is added first, which makes it the default state, and its flat curve holds the
    /// scale at 1.
    /// </summary>
    private static AnimatorController PanelController()
    {
        var controller = new AnimatorController("Panel");
        controller.AddState("Idle", ScaleClip("idle", 1f, 1f, 1f, WrapMode.Loop));
        controller.AddState("Show", ScaleClip("showMenuPanel", 0f, 1f, 0.5f));
        controller.AddState("Hide", ScaleClip("hideMenuPanel", 1f, 0f, 0.25f));
        return controller;
    }

    private static (HeadlessHost host, GameObject panel, Animator animator) Panel()
    {
        GameObject panel = null!;
        Animator animator = null!;
        var host = AnimationScene.Load(() =>
        {
            panel = new GameObject("Panel");
            animator = panel.AddComponent<Animator>();
            animator.runtimeAnimatorController = PanelController();
        });
        return (host, panel, animator);
    }

    [Fact]
    public void Play_switches_to_the_named_state_and_the_state_info_follows_it()
    {
        var (host, panel, animator) = Panel();
        // Nothing has been played yet, so this shows the default state being entered by itself.
        host.Step(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.Play("Show");
        host.Step(16);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Show"));
        Assert.False(info.IsName("Idle"));
        Assert.Equal(0.5f, info.length, Close);
        // 0.25 s of a 0.5 s clip is half of it, and the scale from 0 to 1 agrees.
        Assert.Equal(0.5f, info.normalizedTime, Close);
        Assert.Equal(0.5f, panel.transform.localScale.X, Close);

        host.Step(30);
        Assert.Equal(1f, panel.transform.localScale.X);
        // 46 frames since Play are 0.75 s, a normalized time of 1.5: it runs on past 1 while the
        // scale holds its end value.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f);

        animator.Play("Hide");
        // Hide lasts 0.25 s, so the sixteenth frame lands exactly on its end.
        host.Step(16);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hide"));
        Assert.Equal(0f, panel.transform.localScale.X);
    }

    [Fact]
    public void Playing_the_current_state_goes_on_unless_a_start_time_is_given()
    {
        var (host, panel, animator) = Panel();
        animator.Play("Show");
        host.Step(16);

        animator.Play("Show");
        host.Step(1);
        // The repeated Play changes nothing, so one more frame adds 1/60 s, which is 1/30 of the
        // 0.5 s clip.
        Assert.Equal(0.5f + 1f / 30f, panel.transform.localScale.X, Close);

        // The start time is a fraction of the clip, not seconds: 0.2 means 0.1 s and scale 0.2,
        // where 0.2 s would give 0.4. The next frame shows that point without advancing.
        animator.Play("Show", 0, 0.2f);
        host.Step(1);
        Assert.Equal(0.2f, panel.transform.localScale.X, Close);
    }

    [Fact]
    public void An_unknown_state_leaves_the_current_one_playing()
    {
        var (host, _, animator) = Panel();
        animator.Play("Show");

        animator.Play("Missing");
        host.Step(1);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Show"));
    }

    [Fact]
    public void Reactivating_the_object_enters_the_default_state_again()
    {
        var (host, panel, animator) = Panel();
        animator.Play("Hide");
        // Long enough for Hide to finish, leaving the scale at 0 so that the return to 1 below can
        // only come from Idle.
        host.Step(30);

        panel.SetActive(false);
        panel.SetActive(true);
        host.Step(1);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(1f, panel.transform.localScale.X);
    }

    [Fact]
    public void Clip_lengths_are_readable_from_the_controller()
    {
        var controller = PanelController();

        // Clips are listed in the order their states were added.
        Assert.Equal(new[] { "idle", "showMenuPanel", "hideMenuPanel" }, controller.animationClips.Select(c => c.name));
        Assert.Equal(new[] { 1f, 0.5f, 0.25f }, controller.animationClips.Select(c => c.length));
        Assert.Equal("Idle", controller.defaultState);
    }

    [Fact]
    public void A_clip_is_at_least_as_long_as_its_last_key_or_event()
    {
        var clip = ScaleClip("c", 0f, 1f, 0.4f);
        Assert.Equal(0.4f, clip.length);

        // An event later than the last key stretches the clip to 0.6 s, and a longer length set by
        // hand then takes precedence.
        clip.AddEvent(new AnimationEvent(0.6f, "Hit"));
        Assert.Equal(0.6f, clip.length);

        clip.length = 2f;
        Assert.Equal(2f, clip.length);
    }
}
