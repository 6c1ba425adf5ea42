using System;
using System.Reflection;
using System.Text.Json;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The deployment's settings (web addresses, the ad unit), read from the resource "Settings/AppSettings".</summary>
[Serializable]
public class AppSettings
{
    public const string ResourcePath = "Settings/AppSettings";

    public string tikTokUrl = "https://www.tiktok.com/";
    public string otherGameUrl = "https://example.com/games/other";
    public string otherGame2Url = "https://example.com/games/other-2";
    public string rateUsUrl = "https://example.com/games/tessaly";

    /// <summary>The rewarded-ad unit id that the skip's ad is created for.</summary>
    public string rewardedAdUnitId = "[REWARDED_AD_UNIT_ID]";

    // The ids and link prefixes of AppInfo; one left empty keeps AppInfo's built-in value.
    public string appStoreId = "";
    public string bundleId = "";
    public string appStoreLink = "";
    public string playStoreLink = "";
    public string facebookId = "";
    public string facebookLink = "";
    public string twitterName = "";
    public string twitterLink = "";

    /// <summary>
    /// The stored settings; the defaults above where the resource or a key is missing, and, with one log
    /// line, where the resource is damaged or a value is null.
    /// </summary>
    public static AppSettings Load()
    {
        var text = Resources.Load<TextAsset>(ResourcePath)?.text;
        if (string.IsNullOrWhiteSpace(text)) return new AppSettings();
        try
        {
            return WithDefaultsForNulls(JsonUtility.FromJson<AppSettings>(text));
        }
        catch (JsonException error)
        {
            Debug.LogError($"Settings \"{ResourcePath}\" are damaged ({error.Message}): using the defaults.");
            return new AppSettings();
        }
    }

    private static AppSettings WithDefaultsForNulls(AppSettings read)
    {
        var defaults = new AppSettings();
        foreach (var field in typeof(AppSettings).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(read) is not null) continue;
            Debug.LogError($"Settings \"{ResourcePath}\": \"{field.Name}\" is null, using its default.");
            field.SetValue(read, field.GetValue(defaults));
        }
        return read;
    }
}
