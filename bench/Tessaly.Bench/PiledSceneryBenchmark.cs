using BenchmarkDotNet.Attributes;
using Tessaly.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tessaly.Bench;

/// <summary>
/// One physics step with many pieces of scenery piled in one place and a few balls bouncing on the pile, as
/// a level record with hundreds of copies of one object makes it (a ragdoll flopping on it does the same).
/// Every landing meets every piece again; the cost should grow with the pile, not with its square.
/// </summary>
[MemoryDiagnoser]
public class PiledSceneryBenchmark
{
    private const int WarmUpSteps = 60;
    private const int Balls = 8;

    [Params(100, 400, 1600)]
    public int Pieces;

    [GlobalSetup]
    public void Setup()
    {
        nkast.Aether.Physics2D.Settings.AllowSleep = false;
        var host = new HeadlessHost();
        SceneManager.Register("piled-scenery", BuildPile);
        host.LoadScene("piled-scenery");
        for (int i = 0; i < WarmUpSteps; i++) EngineRuntime.current.physics.FixedStep();
    }

    private void BuildPile()
    {
        for (int i = 0; i < Pieces; i++) Piece("pile", new Vector2(0f, -0.5f), new Vector2(6f, 1f));
        var bouncy = new PhysicsMaterial2D("bouncy") { bounciness = 1f, friction = 0f };
        for (int i = 0; i < Balls; i++)
        {
            var ball = new GameObject("ball");
            ball.transform.position = new Vector3(i * 0.7f - 2.5f, 0.5f + 0.1f * i, 0f);
            ball.AddComponent<CircleCollider2D>().radius = 0.2f;
            ball.AddComponent<Rigidbody2D>().sharedMaterial = bouncy;
        }
    }

    private static GameObject Piece(string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    [Benchmark]
    public void Step() => EngineRuntime.current.physics.FixedStep();
}
