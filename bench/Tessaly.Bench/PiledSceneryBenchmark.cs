using BenchmarkDotNet.Attributes;
using Tessaly.Engine;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Tessaly.Bench;

/// <summary>
/// One physics step with many pieces of scenery piled in one place and a few bodies resting in the pile,
/// as a level record with hundreds of copies of one object makes it. The cost should grow with the pile,
/// not with its square.
/// </summary>
[MemoryDiagnoser]
public class PiledSceneryBenchmark
{
    private const int WarmUpSteps = 60;
    private const int RestingBodies = 8;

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
        for (int i = 0; i < RestingBodies; i++) Piece("crate", new Vector2(i * 0.7f - 2.5f, 0.25f), new Vector2(0.5f, 0.5f)).AddComponent<Rigidbody2D>();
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
