namespace Tessaly.Engine;

/// <summary>The rewarded-ad provider the game talks to; a platform host may put its own in place.</summary>
public static class Advertising
{
    public static IRewardedAdService service
    {
        get => EngineRuntime.current.application.adService;
        set => EngineRuntime.current.application.adService = value;
    }
}
