using System.Collections.Generic;
using Tessaly.Engine;

namespace Tessaly.Bench.Scale;

/// <summary>The length of every physics step the engine took, frame by frame, so the bare world can take the same.</summary>
internal sealed class StepLog : IEngineSystem
{
    public readonly List<List<float>> frames = new();

    public void BeginFrame() => frames.Add(new List<float>(2));

    public void FixedStep()
    {
        if (frames.Count > 0) frames[^1].Add(Time.fixedDeltaTime);
    }
}
