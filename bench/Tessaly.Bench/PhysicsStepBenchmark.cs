using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Dynamics;
using Tessaly.Engine;

namespace Tessaly.Bench;

/// <summary>
/// One physics step of the same scene, through the engine's layer (transform sync, axis locks, contact
/// events, trigger sweeps) and through the bare solver. Sleeping is off so that every step does full work.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int WarmUpSteps = 120;
    private World solver = null!;

    [GlobalSetup]
    public void Setup()
    {
        nkast.Aether.Physics2D.Settings.AllowSleep = false;
        var host = new HeadlessHost();
        SceneManager.Register("physics-bench", PhysicsBenchScene.BuildObjects);
        host.LoadScene("physics-bench");
        solver = PhysicsBenchScene.BuildSolverWorld();
        for (int i = 0; i < WarmUpSteps; i++)
        {
            Layer();
            Solver();
        }
    }

    [Benchmark(Baseline = true)]
    public void Solver() => solver.Step(Time.DefaultFixedDeltaTime);

    [Benchmark]
    public void Layer() => EngineRuntime.current.physics.FixedStep();
}
