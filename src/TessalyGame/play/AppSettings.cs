using System;
using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The web addresses the game opens, read from the settings resource "Settings/AppSettings".</summary>
[Serializable]
public class AppSettings
{
    public const string ResourcePath = "Settings/AppSettings";

    public string tikTokUrl = "https://www.tiktok.com/";
    public string otherGameUrl = "https://example.com/games/other";
    public string otherGame2Url = "https://example.com/games/other-2";
    public string rateUsUrl = "https://example.com/games/tessaly";

    /// <summary>The stored settings; the defaults above where the resource or a key is missing.</summary>
    public static AppSettings Load()
    {
        var text = Resources.Load<TextAsset>(ResourcePath)?.text;
        return string.IsNullOrWhiteSpace(text) ? new AppSettings() : JsonUtility.FromJson<AppSettings>(text);
    }
}
