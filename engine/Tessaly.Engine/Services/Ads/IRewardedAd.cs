using System;

namespace Tessaly.Engine;

/// <summary>
/// One rewarded advertisement: load it, ask whether it is loaded, show it once. Both notifications arrive on
/// the main thread during the frame loop, never inside the call that caused them.
/// </summary>
public interface IRewardedAd
{
    /// <summary>The ad has gone away, whether or not the reward was earned.</summary>
    event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>The player watched the ad to the end.</summary>
    event EventHandler<Reward>? OnUserEarnedReward;

    string adUnitId { get; }

    /// <summary>Loads with the default request: no targeting, no extras.</summary>
    void LoadAd();

    bool IsLoaded();

    /// <summary>Shows a loaded ad; does nothing otherwise.</summary>
    void Show();
}
