using System;
using System.Diagnostics;
using System.Threading.Tasks;
using TessalyGame.Tests.Menu;
using Xunit;

namespace TessalyGame.Tests;

/// <summary>Every runnable example of the README works as written: none can go stale unnoticed.</summary>
public class ReadmeExamplesTests
{
    [Fact]
    public async Task Every_example_of_the_readme_runs()
    {
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = MenuGame.RepositoryRoot(),
        };
        start.ArgumentList.Add("scripts/readme-examples.sh");
        // The solver's examples take a minute of every core; scripts/test.sh runs them after the suites.
        start.ArgumentList.Add("--skip");
        start.ArgumentList.Add("repo-copy");
        using var run = Process.Start(start)!;
        var output = run.StandardOutput.ReadToEndAsync();
        var errors = run.StandardError.ReadToEndAsync();
        try { await run.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(8)); }
        catch (TimeoutException) { run.Kill(entireProcessTree: true); }

        string said = await output + await errors;
        Assert.True(run.HasExited && run.ExitCode == 0, said);
        Assert.Contains(" 0 failed", said);
    }
}
