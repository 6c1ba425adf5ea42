using Xunit;

namespace Tessaly.Engine.Tests;

/// <summary>
/// Tests that change the process's environment (PATH) or start processes that read it run alone; every other
/// test has its own runtime and runs in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessEnvironmentCollection
{
    public const string Name = "Process environment";
}
