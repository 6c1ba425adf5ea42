using Tessaly.Engine;

namespace TessalyGame;

/// <summary>
/// The objects that live through every scene: start-up with the rewarded ad, app links, sound. Every scene
/// that the game can open on makes them; the copies made by later loads remove themselves.
/// </summary>
public static class StartUpObjects
{
    public static void Build()
    {
        var settings = AppSettings.Load();
        StartManager.rewardedUniId = settings.rewardedAdUnitId;
        new GameObject("StartManager").AddComponent<StartManager>();
        new GameObject("AppInfo").AddComponent<AppInfo>().Configure(settings);
        SoundManagerBuilder.EnsureCreated();
    }
}
