/*
 * Checks how scenes replace one another and what outlives them. Scenes are registered as a name
 * with a build delegate, host.LoadScene brings up the first one, and SceneManager.LoadScene then
 * asks for a change that host.Step carries out. Keeper supplies the singleton case: its Awake
 * reads a static field to tell the first instance from later copies.
 */
using Xunit;

namespace Tessaly.Engine.Tests.Core;

public sealed class SceneTests
{
    private sealed class Keeper : MonoBehaviour
    {
        public static Keeper? Instance;
        public static int copiesDestroyed;

        protected internal override void Awake()
        {
            // The first Keeper finds the field empty, claims it and is kept across loads. A copy
            // returns early, so it neither replaces Instance nor asks to be kept.
            if (Instance != null)
            {
                copiesDestroyed++;
                Destroy(gameObject);
                return;
            }
            Instance = this;
            DontDestroyOnLoad(gameObject);
        }
    }

    [Fact]
    public void A_kept_singleton_survives_loads_and_its_later_copies_destroy_themselves()
    {
        var host = new HeadlessHost();
        // Statics outlive a host, so a leftover instance would make this run's first Keeper count
        // itself as a copy.
        Keeper.Instance = null;
        Keeper.copiesDestroyed = 0;
        SceneManager.Register("menu", () =>
        {
            new GameObject("Keeper").AddComponent<Keeper>();
            new GameObject("MenuOnly");
        });
        SceneManager.Register("level", () => new GameObject("LevelOnly"));
        host.LoadScene("menu");
        var first = Keeper.Instance;

        for (int i = 0; i < 3; i++)
        {
            SceneManager.LoadScene("level");
            host.Step();
            Assert.Equal("level", SceneManager.GetActiveScene().name);
            Assert.Null(GameObject.Find("MenuOnly"));
            // Building the menu again adds one more Keeper per round, so three rounds give three
            // destroyed copies.
            SceneManager.LoadScene("menu");
            host.Step(2);
        }

        Assert.Same(first, Keeper.Instance);
        Assert.True(first != null);
        Assert.Equal(3, Keeper.copiesDestroyed);
        Assert.Single(GameObject.FindGameObjectsWithTag(GameObject.Untagged), go => go.name == "Keeper");
    }

    [Fact]
    public void Loading_waits_for_the_end_of_the_frame_and_refuses_unknown_names()
    {
        var host = new HeadlessHost();
        SceneManager.Register("a", () => new GameObject("inA"));
        SceneManager.Register("b", () => new GameObject("inB"));
        host.LoadScene("a");
        SceneManager.LoadScene("b");
        // The request has not taken effect yet: "a" stays active until Step ends the frame.
        Assert.Equal("a", SceneManager.GetActiveScene().name);
        host.Step();
        Assert.Equal("b", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Throws<System.ArgumentException>(() => SceneManager.LoadScene("missing"));
    }
}
