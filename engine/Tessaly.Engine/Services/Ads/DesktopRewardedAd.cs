/*
 * Runs one ad as a small state machine driven by the service, which calls Advance once per update
 * for as long as it returns true. LoadAd and Show each set the shared timer and register the ad
 * again, because the service drops it when a phase ends. A showing ends through Finish, by
 * countdown with a reward or by dismissal without one, and LoadAd can then start the cycle anew.
 */
using System;

namespace Tessaly.Engine;

/// <summary>One desktop ad: loading, loaded, showing its sponsor card, then spent.</summary>
internal sealed class DesktopRewardedAd : IRewardedAd
{
    private enum State { Created, Loading, Loaded, Showing, Spent }

    private static readonly Reward SkipReward = new("Reward", 1);

    private readonly DesktopRewardedAdService service;
    private State state;
    private float secondsLeft;
    private SponsorCard? card;
    private int shownFrame;

    public DesktopRewardedAd(DesktopRewardedAdService service, string adUnitId)
    {
        this.service = service;
        this.adUnitId = adUnitId;
    }

    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<Reward>? OnUserEarnedReward;

    public string adUnitId { get; }

    public void LoadAd()
    {
        // Any other state restarts loading, so calling this on a loaded ad makes it wait out the
        // delay again.
        if (state == State.Showing) return;
        state = State.Loading;
        secondsLeft = service.loadDelay;
        service.Track(this);
    }

    public bool IsLoaded() => state == State.Loaded;

    public void Show()
    {
        if (state != State.Loaded) return;
        state = State.Showing;
        secondsLeft = service.countdownSeconds;
        card = SponsorCard.Open(secondsLeft, service.textScale, Dismiss);
        shownFrame = Time.frameCount;
        service.Track(this);
    }

    /// <summary>One frame of real time; false once the ad needs no more frames.</summary>
    internal bool Advance(float dt)
    {
        // Also reached when the card's Dismiss callback ended the ad between two updates.
        if (state != State.Loading && state != State.Showing) return false;
        // The key that opened the card is still down in its first frame.
        if (state == State.Showing && Time.frameCount != shownFrame && SponsorCard.CloseAsked())
        {
            Dismiss();
            return false;
        }
        secondsLeft -= dt;
        if (secondsLeft > 0f)
        {
            if (state == State.Showing) card?.ShowSecondsLeft(secondsLeft);
            return true;
        }
        if (state == State.Loading) state = State.Loaded;
        else Finish(rewarded: true);
        return false;
    }

    private void Dismiss() => Finish(rewarded: false);

    private void Finish(bool rewarded)
    {
        // Lets a showing end just once, so a late Dismiss cannot post a second close.
        if (state != State.Showing) return;
        state = State.Spent;
        card?.Close();
        card = null;
        // The reward is queued ahead of the close, so its handlers run first; handlers are looked
        // up at delivery, not here.
        if (rewarded) service.Post(() => OnUserEarnedReward?.Invoke(this, SkipReward));
        service.Post(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }
}
