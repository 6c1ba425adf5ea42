/*
 * Checks the values that curves yield and how a playing clip writes them to transforms, active
 * flags and colours. PoseClip and Posed supply a 1 s clip and an object with a grandchild for the
 * pose tests, while the last two tests evaluate an AnimationCurve directly, without a scene. In
 * the scene tests N steps show the clip at (N - 1)/60 s, because the first frame shows time 0.
 */
using System;
using System.Numerics;
using Xunit;

namespace Tessaly.Engine.Tests.Animating;

public sealed class AnimationSamplingTests
{
    /// <summary>
    /// Slack for interpolated values; those that no curve drives, such as scale y, are compared
    /// exactly.
    /// </summary>
    private const float Close = 1e-4f;

    // One clip of 1 s that moves, turns and scales the object and switches a grandchild on and off.
    private static AnimationClip PoseClip(WrapMode wrapMode)
    {
        var clip = new AnimationClip("pose") { wrapMode = wrapMode };
        clip.SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 2f));
        // The slope changes sign at the middle key, so a sampler that used only the first and last
        // key would be caught: at 0.5 s it would give 0 instead of 3.
        clip.SetCurve("", AnimatedProperty.LocalPositionY,
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 3f), new Keyframe(1f, -1f)));
        clip.SetCurve("", AnimatedProperty.LocalAngleZ, AnimationCurve.Linear(0f, 0f, 1f, 90f));
        // At 0.25 s smoothstep is 3 × 0.0625 - 2 × 0.015625 = 0.15625, so the scale is 1 + 2 ×
        // 0.15625 = 1.3125.
        clip.SetCurve("", AnimatedProperty.LocalScaleX, AnimationCurve.EaseInOut(0f, 1f, 1f, 3f));
        // The hand is off from 0.25 s and on again from 0.75 s, with the new state already in
        // force at the key itself.
        clip.SetCurve("arm/hand", AnimatedProperty.Active,
            new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 0f), new Keyframe(0.75f, 1f)));
        return clip;
    }

    private static (HeadlessHost host, GameObject go, Animation animation) Posed(WrapMode wrapMode)
    {
        GameObject go = null!;
        Animation animation = null!;
        var host = AnimationScene.Load(() =>
        {
            go = new GameObject("Posed");
            var arm = new GameObject("arm", go.transform);
            new GameObject("hand", arm.transform);
            animation = AnimationScene.Animated(go, PoseClip(wrapMode));
        });
        return (host, go, animation);
    }

    /// <summary>
    /// The frame counts land on 0, 0.25, 0.5, 0.75 and 1 s, which covers every key time of the
    /// clip.
    /// </summary>
    [Theory]
    // frames run, then x, y, angle, scale x (smooth: 1 + 2 × smoothstep), hand active
    [InlineData(1, 0f, 1f, 0f, 1f, true)]
    [InlineData(16, 0.5f, 2f, 22.5f, 1.3125f, false)]
    [InlineData(31, 1f, 3f, 45f, 2f, false)]
    [InlineData(46, 1.5f, 1f, 67.5f, 2.6875f, true)]
    [InlineData(61, 2f, -1f, 90f, 3f, true)]
    public void Keys_are_sampled_at_and_between_their_times(int frames, float x, float y, float angle, float scaleX, bool handActive)
    {
        // Once keeps the end values on show at exactly 1 s, where a looping clip is at its seam.
        var (host, go, _) = Posed(WrapMode.Once);

        host.Step(frames);

        var t = go.transform;
        Assert.Equal(x, t.localPosition.X, Close);
        Assert.Equal(y, t.localPosition.Y, Close);
        Assert.Equal(angle, t.localAngleZ, Close);
        Assert.Equal(scaleX, t.localScale.X, Close);
        Assert.Equal(1f, t.localScale.Y);
        // Find has to return the hand even while it is inactive, and activeSelf reads its own
        // switch rather than that of its parents.
        Assert.Equal(handActive, t.Find("arm/hand")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_clip_that_does_not_loop_holds_its_last_values_and_stops()
    {
        var (host, go, animation) = Posed(WrapMode.Once);
        // 69/60 s is past the clip's end, so playback has stopped by itself.
        host.Step(70);
        Assert.False(animation.isPlaying);

        // A pose the clip never produces: if the stopped animation still wrote, x and y would
        // return to 2 and -1.
        go.transform.localPosition = new Vector3(5f, 5f, 0f);
        host.Step(10);

        Assert.Equal(new Vector3(5f, 5f, 0f), go.transform.localPosition);
        Assert.Equal(90f, go.transform.localAngleZ, Close);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_keeps_playing()
    {
        var (host, go, animation) = Posed(WrapMode.Loop);

        // 75/60 = 1.25 s is a quarter into the second pass, so x is 2 × 0.25 = 0.5.
        host.Step(76);

        Assert.True(animation.isPlaying);
        Assert.Equal(0.5f, go.transform.localPosition.X, Close);
    }

    [Theory]
    [InlineData(typeof(PropertySwatch))]
    [InlineData(typeof(FieldSwatch))]
    public void Colour_curves_drive_a_colour_property_or_field_one_channel_at_a_time(Type swatchType)
    {
        var clip = new AnimationClip("fade");
        // Only alpha and green have curves; red and blue must keep the 1 of the initial white, so
        // a write of one channel may not disturb the others.
        clip.SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.SetCurve("", AnimatedProperty.ColorG, AnimationCurve.Linear(0f, 1f, 1f, 0.5f));
        Component swatch = null!;
        var host = AnimationScene.Load(() =>
        {
            var go = new GameObject("Faded");
            swatch = go.AddComponent(swatchType);
            AnimationScene.Animated(go, clip);
        });

        // At 0.25 s alpha is 1 - 0.25 = 0.75 and green is 1 - 0.5 × 0.25 = 0.875.
        host.Step(16);

        // The two swatches share no base type with a colour, so each is read through its own type.
        var color = swatch is PropertySwatch p ? p.color : ((FieldSwatch)swatch).color;
        Assert.Equal(1f, color.r);
        Assert.Equal(0.875f, color.g, Close);
        Assert.Equal(1f, color.b);
        Assert.Equal(0.75f, color.a, Close);
    }

    [Fact]
    public void Smooth_keys_never_swing_past_their_neighbours()
    {
        // A steep rise to 10 is followed by a slight one to 10.5 and then a fall, a shape on which
        // careless smooth tangents overshoot.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(1f, 10f, KeyInterpolation.Smooth),
            new Keyframe(1.2f, 10.5f, KeyInterpolation.Smooth), new Keyframe(2f, 0f, KeyInterpolation.Smooth));

        float previous = curve.Evaluate(0f);
        // Each sample is compared with the one before, so even a small dip between rising keys
        // fails; 1e-5 only absorbs rounding.
        for (float t = 0.01f; t <= 1.2f; t += 0.01f)
        {
            float v = curve.Evaluate(t);
            Assert.True(v >= previous - 1e-5f, $"falls at {t}: {v} after {previous}");
            previous = v;
        }
        for (float t = 1.2f; t <= 2f; t += 0.01f) Assert.InRange(curve.Evaluate(t), 0f, 10.5f);
        Assert.Equal(10f, curve.Evaluate(1f));
    }

    [Fact]
    public void Constant_keys_jump_and_the_curve_holds_its_ends_outside_its_keys()
    {
        var curve = new AnimationCurve(new Keyframe(0.5f, 2f, KeyInterpolation.Constant), new Keyframe(1f, 4f));

        Assert.Equal(2f, curve.Evaluate(0f));
        // Just before the next key the value is still 2; linear interpolation would give 3.96
        // here.
        Assert.Equal(2f, curve.Evaluate(0.99f));
        Assert.Equal(4f, curve.Evaluate(1f));
        Assert.Equal(4f, curve.Evaluate(7f));
    }
}
