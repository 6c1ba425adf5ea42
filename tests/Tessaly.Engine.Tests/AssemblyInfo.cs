using Xunit;

// The engine keeps global static state (time, scenes, preferences), so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
