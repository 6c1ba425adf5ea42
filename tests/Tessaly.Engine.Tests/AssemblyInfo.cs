using Xunit;

// Engine tests share static state (time, scenes), so no two run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
