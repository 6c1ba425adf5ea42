using System.Collections.Generic;
using System.Diagnostics;
using Tessaly.Engine;

namespace Tessaly.RenderBench;

/// <summary>Notes the wall-clock time at every Update, so the gaps are whole frames (tick, draw, present).</summary>
internal sealed class FrameClock : MonoBehaviour
{
    public static readonly List<long> stamps = new();

    protected override void Update() => stamps.Add(Stopwatch.GetTimestamp());
}
