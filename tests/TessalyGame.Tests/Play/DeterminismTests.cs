using System.Linq;
using System.Numerics;
using Tessaly.Engine;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

public sealed class DeterminismTests
{
    // Kept so that any change of a level's physical outcome is a deliberate one: update it when it is.
    private const ulong BusyLevelHash = 2885747007697650487UL;

    [Fact]
    public void A_busy_level_played_twice_ends_in_the_same_poses_bit_for_bit()
    {
        ulong first = PlayBusyLevel();
        ulong second = PlayBusyLevel();
        Assert.Equal(first, second);
        Assert.Equal(BusyLevelHash, first);
    }

    [Fact]
    public void Every_registered_scene_loads_and_runs_headless()
    {
        using var session = new LevelSession();
        GameManager.LevelLoaded = 1;
        foreach (var scene in SceneManager.RegisteredScenes.ToArray())
        {
            session.Host.LoadScene(scene);
            session.Host.Step(60);
            Assert.Equal(scene, SceneManager.GetActiveScene().name);
        }
    }

    /// <summary>Level 6 (crates, planks and the ragdoll) after a shot, hashed over every body's pose.</summary>
    private static ulong PlayBusyLevel()
    {
        using var session = new LevelSession();
        session.Load(6);
        session.Drag(new Vector2(-3f, -3f));
        session.Host.Step(240);
        return Physics2D.PoseHash();
    }
}
