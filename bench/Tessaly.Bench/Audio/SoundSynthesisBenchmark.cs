using BenchmarkDotNet.Attributes;
using TessalyGame;

namespace Tessaly.Bench.Audio;

/// <summary>Every clip is made at start-up, so this is time the player waits before the menu.</summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    [Benchmark]
    public SoundBank CreateAll() => SoundSynthesizer.CreateAll();
}
