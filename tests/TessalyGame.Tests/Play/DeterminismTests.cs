using System.Linq;
using System.Numerics;
using System.Threading;
using Tessaly.Engine;
using Tessaly.Engine.Tests.Physics;
using TessalyGame.Tests.Support;
using Xunit;

namespace TessalyGame.Tests.Play;

public sealed class DeterminismTests
{
    // Kept so that any change of a level's physical outcome is a deliberate one: update it when it is.
    private const ulong BusyLevelHash = 6251740365839849137UL;

    [Fact]
    public void A_busy_level_played_twice_ends_in_the_same_poses_bit_for_bit()
    {
        ulong first = PlayBusyLevel();
        ulong second = PlayBusyLevel();
        Assert.Equal(first, second);
        Assert.Equal(BusyLevelHash, first);
    }

    [Fact]
    public void Two_hosts_on_two_threads_play_different_levels_as_they_would_one_after_the_other()
    {
        (int level, Vector2 shot)[] plays = [(6, new Vector2(-3f, -3f)), (1, new Vector2(-2.9f, -1.2f))];
        var alone = plays.Select(p => Play(p.level, p.shot)).ToArray();

        var together = new ulong[plays.Length];
        using var start = new Barrier(plays.Length);
        var threads = plays.Select((p, i) => new Thread(() =>
        {
            start.SignalAndWait();
            together[i] = Play(p.level, p.shot);
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Equal(alone, together);
        Assert.NotEqual(alone[0], alone[1]);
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
    private static ulong PlayBusyLevel() => Play(6, new Vector2(-3f, -3f));

    private static ulong Play(int level, Vector2 shot)
    {
        using var session = new LevelSession();
        session.Load(level);
        session.Drag(shot);
        session.Host.Step(240);
        return PoseHash.OfAllBodies();
    }
}
