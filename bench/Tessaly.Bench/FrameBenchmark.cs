using BenchmarkDotNet.Attributes;
using Tessaly.Engine;

namespace Tessaly.Bench;

/// <summary>One headless frame of a scene of 200 objects, each with a component that moves it every frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private sealed class Spinner : MonoBehaviour
    {
        protected internal override void Update() => transform.Rotate(0f, 0f, 90f * Time.deltaTime);
    }

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        SceneManager.Register("bench", () =>
        {
            for (int i = 0; i < 200; i++) new GameObject("spinner " + i).AddComponent<Spinner>();
        });
        host.LoadScene("bench");
        host.Step(10);
    }

    [Benchmark]
    public void OneFrame() => host.Step();
}
