/*
 * Checks which addresses the menu hands to the browser, and that the settings and the AppInfo
 * singleton withstand damaged data and a menu reload. MenuGame installs a recording starter, so
 * opened addresses land in openedUrls and no browser runs. WriteSettings writes below
 * Resources.Root, which the MenuGame constructor points at a temporary folder, so it must be
 * called after the game is built and before the menu loads.
 */
using System.IO;
using Tessaly.Engine;
using Xunit;
using Object = Tessaly.Engine.Object;

namespace TessalyGame.Tests.Menu;

public sealed class AppLinksTests
{
    private static void WriteSettings(string json)
    {
        var folder = Path.Combine(Resources.Root, "Settings");
        // MenuGame creates only the Json folder under Resources, so this one has to be made before
        // the file can be written.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "AppSettings.json"), json);
    }

    [Fact]
    public void The_social_buttons_open_the_configured_pages_with_their_ids_appended_once()
    {
        using var game = new MenuGame(6);
        WriteSettings("{\"facebookLink\":\"https://social.example/\",\"facebookId\":\"tessaly\",\"twitterName\":\"tessaly_game\"}");
        game.OpenMenu();
        // The second load would expose an id that is appended to an already completed link, giving
        // the name twice at the end of the address.
        SceneManager.LoadScene(MenuGame.MenuScene);
        game.host.Step(2);

        game.Menu.OpenFacebookPage();
        game.Menu.OpenTwitterPage();

        Assert.Equal(new[] { "https://social.example/tessaly", "https://twitter.com/tessaly_game" }, game.openedUrls);
    }

    [Fact]
    public void Rating_does_nothing_on_a_desktop()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();

        game.Menu.RateApp();

        Assert.Empty(game.openedUrls);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://files.example/")]
    public void A_link_that_is_not_a_web_address_is_refused_without_starting_anything(string link)
    {
        using var game = new MenuGame(6);
        WriteSettings("{\"facebookLink\":\"" + link + "\",\"facebookId\":\"x\"}");
        game.OpenMenu();

        game.Menu.OpenFacebookPage();

        Assert.Empty(game.openedUrls);
    }

    [Theory]
    [InlineData("{\"tikTokUrl\":\"https://www.tik")]
    [InlineData("{\"tikTokUrl\":12}")]
    [InlineData("[\"https://example.com/\"]")]
    [InlineData("null")]
    [InlineData("{\"tikTokUrl\":null}")]
    public void Damaged_settings_fall_back_to_the_defaults_with_one_log_line(string json)
    {
        using var game = new MenuGame(6);
        WriteSettings(json);
        // Capture starts after the game is built and before the menu loads, so the single expected
        // line must come from opening the menu.
        using var log = new Tessaly.Engine.Tests.LogCapture();

        game.OpenMenu();

        Assert.Contains("Settings/AppSettings", Assert.Single(log.Lines));
        // Compares with a fresh instance, so the test keeps holding when the default address
        // changes.
        Assert.Equal(new AppSettings().tikTokUrl, AppSettings.Load().tikTokUrl);
    }

    [Fact]
    public void A_second_app_info_removes_itself_and_the_first_keeps_serving()
    {
        using var game = new MenuGame(6);
        game.OpenMenu();
        var first = AppInfo.Instance;

        SceneManager.LoadScene(MenuGame.MenuScene);
        game.host.Step(2);

        Assert.Same(first, AppInfo.Instance);
        Assert.Same(first, Assert.Single(Object.FindObjectsOfType<AppInfo>()));
        Assert.Equal("https://www.facebook.com/[FACEBOOK_ID]", first!.FACEBOOK_LINK);
    }
}
