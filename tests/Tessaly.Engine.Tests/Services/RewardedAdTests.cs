/*
 * Takes ads from a DesktopRewardedAdService through loading, showing, countdown and closing, frame
 * by frame. NewAd's handlers write each event and its frame number into heard, from which the
 * tests read order and timing; finding the card by name tells whether it is on screen. Show has an
 * effect only on a loaded ad, and showing uses the ad up.
 */
using System.Collections.Generic;
using Tessaly.Engine.UI;
using Xunit;

namespace Tessaly.Engine.Tests.Services;

public sealed class RewardedAdTests
{
    private const int FramesPerSecond = 60;

    private readonly HeadlessHost host;
    private readonly DesktopRewardedAdService service = new();
    private readonly List<string> heard = new();

    public RewardedAdTests()
    {
        host = new HeadlessHost();
        SceneManager.Register("level", () => new GameObject("Level"));
        host.LoadScene("level");
    }

    private IRewardedAd NewAd()
    {
        var ad = service.CreateRewardedAd("unit-1");
        ad.OnUserEarnedReward += (_, _) => heard.Add($"reward@{host.frame}");
        ad.OnAdClosed += (_, _) => heard.Add($"closed@{host.frame}");
        return ad;
    }

    private IRewardedAd LoadedAd()
    {
        var ad = NewAd();
        ad.LoadAd();
        // The limit of ten seconds of frames keeps a load that never finishes from hanging the
        // test.
        host.RunUntil(ad.IsLoaded, 10 * FramesPerSecond);
        return ad;
    }

    /// <summary>
    /// Call this only while the card is up: the ! marks check nothing at run time, so a missing
    /// card ends in a NullReferenceException.
    /// </summary>
    private static Button CloseButton() =>
        GameObject.Find(SponsorCard.ObjectName)!.GetComponentInChildren<Button>()!;

    [Fact]
    public void An_ad_loads_only_after_the_delay_and_shows_nothing_before()
    {
        var ad = NewAd();
        ad.Show();
        Assert.Null(GameObject.Find(SponsorCard.ObjectName));
        ad.LoadAd();
        // Stops two frames short of the delay, then goes three further to end one past it, so
        // small rounding in the frame times cannot tip either check.
        host.Step((int)(service.loadDelay * FramesPerSecond) - 2);
        Assert.False(ad.IsLoaded());
        host.Step(3);
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void Watching_to_the_end_earns_the_reward_then_closes_delivered_in_a_later_frame()
    {
        var ad = LoadedAd();
        int shownAt = host.frame;
        ad.Show();
        Assert.NotNull(GameObject.Find(SponsorCard.ObjectName));
        Assert.False(ad.IsLoaded());
        Assert.Empty(heard);

        host.RunUntil(() => heard.Count > 0, 10 * FramesPerSecond);

        // The host's frame number has already moved on when RunUntil returns, so the events carry
        // the number before it. Both arrive in the same frame, the reward first.
        Assert.Equal(new[] { $"reward@{host.frame - 1}", $"closed@{host.frame - 1}" }, heard);
        Assert.InRange(host.frame - shownAt, service.countdownSeconds * FramesPerSecond, service.countdownSeconds * FramesPerSecond + 2);
        host.Step();
        Assert.Null(GameObject.Find(SponsorCard.ObjectName));
    }

    [Fact]
    public void Closing_early_gives_no_reward_and_a_spent_ad_cannot_be_shown_again()
    {
        var ad = LoadedAd();
        ad.Show();
        host.Step(FramesPerSecond);
        CloseButton().onClick.Invoke();
        // The click itself raises nothing; the close event comes in a later frame.
        Assert.Empty(heard);
        // Running on for ten seconds shows that no late reward follows the close.
        host.Step(10 * FramesPerSecond);

        Assert.Single(heard);
        Assert.StartsWith("closed@", heard[0]);
        ad.Show();
        Assert.Null(GameObject.Find(SponsorCard.ObjectName));
    }

    [Fact]
    public void The_countdown_runs_in_real_time_during_slow_motion()
    {
        var ad = LoadedAd();
        Time.timeScale = 0.1f;
        ad.Show();
        // At a tenth of the speed, a countdown in scaled time would need ten times the frames and
        // miss this limit of one extra second.
        Assert.True(host.RunUntil(() => heard.Count == 2, (int)((service.countdownSeconds + 1) * FramesPerSecond)));
        Assert.StartsWith("reward@", heard[0]);
    }

    [Fact]
    public void The_card_survives_a_scene_load_while_it_counts_down()
    {
        var ad = LoadedAd();
        ad.Show();
        // Loads the scene anew and gives it two frames to take effect; the card must not go with
        // the old scene's objects.
        SceneManager.LoadScene("level");
        host.Step(2);
        Assert.NotNull(GameObject.Find(SponsorCard.ObjectName));
    }
}
