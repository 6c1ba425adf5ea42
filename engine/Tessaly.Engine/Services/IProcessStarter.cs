using System.Collections.Generic;

namespace Tessaly.Engine;

/// <summary>Starts an external program; the seam that keeps tests from launching real ones.</summary>
internal interface IProcessStarter
{
    /// <summary>Starts <paramref name="program"/> with each argument passed as it stands, never through a shell.</summary>
    void Start(string program, IReadOnlyList<string> arguments);
}
