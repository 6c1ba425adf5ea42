using Xunit;

namespace TessalyGame.Tests;

/// <summary>
/// Tests that change what the whole process shares (its working folder) run alone; every other test has its
/// own runtime and runs in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process state";
}
