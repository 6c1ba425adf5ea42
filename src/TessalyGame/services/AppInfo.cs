using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The game's store and social links, kept alive across scenes as one instance.</summary>
public class AppInfo : MonoBehaviour
{
    private static readonly RuntimeLocal<AppInfo?> instance = new();

    public static AppInfo? Instance => instance.Value;

    public string APPSTORE_ID = "[APPSTORE_ID]";
    public string BUNDLE_ID = "[BUNDLE_ID]";
    public string APPSTORE_LINK = "https://apps.apple.com/app/id";
    public string PLAYSTORE_LINK = "https://play.google.com/store/apps/details?id=";
    public string FACEBOOK_ID = "[FACEBOOK_ID]";
    public string FACEBOOK_LINK = "https://www.facebook.com/";
    public string TWITTER_NAME = "[TWITTER_NAME]";
    public string TWITTER_LINK = "https://twitter.com/";

    /// <summary>Takes the deployment's values; the built-in ones stay where a setting is empty.</summary>
    public void Configure(AppSettings settings)
    {
        APPSTORE_ID = Pick(settings.appStoreId, APPSTORE_ID);
        BUNDLE_ID = Pick(settings.bundleId, BUNDLE_ID);
        APPSTORE_LINK = Pick(settings.appStoreLink, APPSTORE_LINK);
        PLAYSTORE_LINK = Pick(settings.playStoreLink, PLAYSTORE_LINK);
        FACEBOOK_ID = Pick(settings.facebookId, FACEBOOK_ID);
        FACEBOOK_LINK = Pick(settings.facebookLink, FACEBOOK_LINK);
        TWITTER_NAME = Pick(settings.twitterName, TWITTER_NAME);
        TWITTER_LINK = Pick(settings.twitterLink, TWITTER_LINK);
    }

    protected override void Awake() => SurvivingInstance.Claim(instance, this);

    // Only the surviving instance starts, so each id is appended exactly once.
    protected override void Start()
    {
        APPSTORE_LINK += APPSTORE_ID;
        PLAYSTORE_LINK += BUNDLE_ID;
        FACEBOOK_LINK += FACEBOOK_ID;
        TWITTER_LINK += TWITTER_NAME;
    }

    private static string Pick(string? setting, string builtIn) => string.IsNullOrEmpty(setting) ? builtIn : setting;
}
