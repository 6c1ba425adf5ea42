/*
 * Tests how vfxController swaps effects when a star image is chosen. The scene holds an old effect
 * tagged Effects, a star controller and a chooser with template prefabs; one call to
 * ChangedStarImage and one frame should remove the old effect and create the chosen ones.
 */
using Tessaly.Engine;
using Xunit;

namespace TessalyGame.Tests.Audio;

public sealed class VfxControllerTests
{
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(7, 1, false)]
    public void Choosing_an_effect_removes_the_shown_ones_and_shows_a_star_only_for_a_known_image(
        int starImage, int backgroundCount, bool starShown)
    {
        var host = new HeadlessHost();
        vfxController chooser = null!;
        starFxController stars = null!;
        SceneManager.Register("Effects", () =>
        {
            new GameObject("OldEffect") { tag = "Effects" };
            stars = new GameObject("Stars").AddComponent<starFxController>();
            stars.starFX = new[] { new GameObject("S1"), new GameObject("S2"), new GameObject("S3") };
            stars.ea = 2;
            chooser = new GameObject("Chooser").AddComponent<vfxController>();
            chooser.starFx02Prefabs = new[] { Effect("StarA"), Effect("StarB") };
            chooser.bgFxPrefabs = new[] { Effect("NoBackground"), Effect("Glow") };
            chooser.currentStarFx = 1;
            chooser.currentLevel = 3;
            // Despite its name the parameter is used as an index: 0 picks NoBackground and 1 picks
            // Glow.
            chooser.currentBgFx = backgroundCount;
        });
        host.LoadScene("Effects");

        chooser.ChangedStarImage(starImage);
        host.Step();

        Assert.Null(GameObject.Find("OldEffect"));
        // The (Clone) suffix marks an instantiated copy, so the template itself cannot satisfy the
        // search.
        Assert.Equal(backgroundCount == 1, GameObject.Find("Glow(Clone)") != null);
        Assert.Equal(starShown, GameObject.Find("StarB(Clone)") != null);
        // Image 1 raises ea from 2 to 3, the value given as currentLevel; the unknown image 7
        // leaves it at 2.
        Assert.Equal(starShown ? 3 : 2, stars.ea);
    }

    private static GameObject Effect(string name)
    {
        var template = GameObject.CreateTemplate(name);
        template.tag = "Effects";
        return template;
    }
}
