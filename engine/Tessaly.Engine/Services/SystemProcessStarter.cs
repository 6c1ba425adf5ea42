/*
 * Launches an external program and returns without waiting for it to exit.
 */
using System.Collections.Generic;
using System.Diagnostics;

namespace Tessaly.Engine;

internal sealed class SystemProcessStarter : IProcessStarter
{
    public void Start(string program, IReadOnlyList<string> arguments)
    {
        var startInfo = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments)
        {
            // ArgumentList does the quoting, so a path with spaces stays one argument.
            startInfo.ArgumentList.Add(argument);
        }
        using Process? process = Process.Start(startInfo);
    }
}
