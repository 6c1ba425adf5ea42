/*
 * Tests the timing of starFxController, which shows up to three stars one after another and then
 * reports its end. BuildController is run by a registered scene, so the controller exists once
 * that scene is loaded. The tests then step the host frame by frame and read the stars' active
 * flags and isEnd.
 */
using System.Collections.Generic;
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Audio;

public sealed class StarFxControllerTests
{
    private const float Frame = HeadlessHost.FrameTime;

    /// <summary>
    /// With a delay of 0.5 s, three stars show at 0.5, 1.0 and 1.5 s and the end comes at 2.0 s;
    /// with no stars the end still waits one delay.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0.5f, 1.0f, 1.5f }, 2.0f)]
    [InlineData(1, new[] { 0.5f }, 1.0f)]
    [InlineData(0, new float[0], 0.5f)]
    public void Stars_appear_one_delay_apart_and_the_controller_ends_one_delay_after_the_last(
        int ea, float[] expectedShownAt, float expectedEndAt)
    {
        var host = new HeadlessHost();
        starFxController controller = null!;
        SceneManager.Register("Stars", () => controller = BuildController(ea, delay: 0.5f));
        host.LoadScene("Stars");

        var shownAt = new List<float>();
        float endedAt = -1f;
        // Frames count from 1 because the time is read after the step. The loop stops at the first
        // frame with isEnd set, and -1 means not ended yet.
        for (int frame = 1; frame <= 180 && endedAt < 0f; frame++)
        {
            host.Step();
            float now = frame * Frame;
            while (shownAt.Count < 3 && controller.starFX[shownAt.Count].activeSelf) shownAt.Add(now);
            if (controller.isEnd) endedAt = now;
        }

        Assert.Equal(expectedShownAt.Length, shownAt.Count);
        // Half a frame early to one and a half frames late is accepted, which absorbs rounding and
        // a delay that runs out between frames.
        for (int i = 0; i < shownAt.Count; i++) Assert.InRange(shownAt[i], expectedShownAt[i] - 0.5f * Frame, expectedShownAt[i] + 1.5f * Frame);
        Assert.InRange(endedAt, expectedEndAt - 0.5f * Frame, expectedEndAt + 1.5f * Frame);
        Assert.Equal(0, controller.currentEa);
    }

    [Fact]
    public void Reset_hides_the_shown_stars_and_starts_the_timing_over()
    {
        var host = new HeadlessHost();
        starFxController controller = null!;
        SceneManager.Register("Stars", () => controller = BuildController(ea: 2, delay: 0.1f));
        host.LoadScene("Stars");
        host.RunUntil(() => controller.isEnd, 60);

        controller.Reset();

        Assert.All(controller.starFX, star => Assert.False(star.activeSelf));
        Assert.False(controller.isEnd);
        Assert.Equal(0.1f, controller.currentDelay);
        // The second star showing again proves that the run restarts after Reset, not merely that
        // its fields were cleared.
        Assert.True(host.RunUntil(() => controller.starFX[1].activeSelf, 60));
    }

    private static starFxController BuildController(int ea, float delay)
    {
        var root = new GameObject("Stars");
        var controller = root.AddComponent<starFxController>();
        controller.ea = ea;
        controller.delay = delay;
        controller.starFX = new[]
        {
            new GameObject("Star1", root.transform),
            new GameObject("Star2", root.transform),
            new GameObject("Star3", root.transform),
        };
        return controller;
    }
}
