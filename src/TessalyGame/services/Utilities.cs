using Tessaly.Engine;

namespace TessalyGame;

/// <summary>The click sound and the store and social links that the menu's buttons use.</summary>
public static class Utilities
{
    public static void ButtonClickSound()
    {
        var sound = SoundManager.Instance!;
        sound.PlaySound(sound.button, false, false, 1f);
    }

    /// <summary>Opens the store page to rate the game; desktops have no store page, so nothing happens there.</summary>
    public static void RateApp()
    {
        var info = AppInfo.Instance;
        if (info == null) return;
        switch (Application.platform)
        {
            case RuntimePlatform.Android:
                Application.OpenURL(info.PLAYSTORE_LINK);
                break;
            case RuntimePlatform.IPhonePlayer:
                Application.OpenURL(info.APPSTORE_LINK);
                break;
        }
    }

    public static void OpenFacebookPage()
    {
        if (AppInfo.Instance != null) Application.OpenURL(AppInfo.Instance.FACEBOOK_LINK);
    }

    public static void OpenTwitterPage()
    {
        if (AppInfo.Instance != null) Application.OpenURL(AppInfo.Instance.TWITTER_LINK);
    }
}
