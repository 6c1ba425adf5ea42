using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>One runtime's enabled cameras, in the order they were enabled.</summary>
internal sealed class Cameras
{
    public readonly List<Camera> live = new();
}
