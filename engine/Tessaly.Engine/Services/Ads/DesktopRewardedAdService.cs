using System;
using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>
/// Rewarded ads on the desktop: an ad "loads" after a short real-time delay and shows a full-screen sponsor
/// card with a countdown. Notifications are queued and delivered after Update, so handlers may change the
/// time scale and load scenes as they would on a phone.
/// </summary>
public sealed class DesktopRewardedAdService : IRewardedAdService, IEngineSystem
{
    /// <summary>Seconds of real time between a load request and the ad reporting itself loaded.</summary>
    public float loadDelay = 1f;

    /// <summary>Seconds of real time the card must stay up for the reward.</summary>
    public float countdownSeconds = 5f;

    /// <summary>Enlarges the sponsor card's texts (the game's reader setting), as <see cref="UI.Canvas.textScale"/> does.</summary>
    public float textScale = 1f;

    private readonly List<DesktopRewardedAd> busy = new();
    private readonly Queue<Action> notifications = new();

    public void Initialize(Action onInitialized)
    {
        EngineRuntime.current.systems.Register(this);
        notifications.Enqueue(onInitialized);
    }

    public IRewardedAd CreateRewardedAd(string adUnitId)
    {
        EngineRuntime.current.systems.Register(this);
        return new DesktopRewardedAd(this, adUnitId);
    }

    internal void Track(DesktopRewardedAd ad)
    {
        if (!busy.Contains(ad)) busy.Add(ad);
    }

    internal void Post(Action notification) => notifications.Enqueue(notification);

    // Real time, so a card shown during slow motion still counts down in five seconds.
    void IEngineSystem.AfterUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        for (int i = busy.Count - 1; i >= 0; i--)
            if (!busy[i].Advance(dt)) busy.RemoveAt(i);
        Deliver();
    }

    private void Deliver()
    {
        while (notifications.Count > 0)
        {
            var notification = notifications.Dequeue();
            try { notification(); }
            catch (Exception e)
            {
                EngineRuntime.current.lifecycle.faults.Add(e);
                Debug.LogError($"ad notification handler: {e}");
            }
        }
    }
}
