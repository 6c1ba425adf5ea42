using System;

namespace Tessaly.Engine;

/// <summary>A provider of rewarded advertisements: the platform's ad network, or the desktop sponsor card.</summary>
public interface IRewardedAdService
{
    /// <summary>Starts the service; <paramref name="onInitialized"/> runs on the main thread once it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>A new ad for the ad unit, not yet loading.</summary>
    IRewardedAd CreateRewardedAd(string adUnitId);
}
