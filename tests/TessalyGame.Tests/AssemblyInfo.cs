using Xunit;

// Engine state (time, scenes, the audio backend) is global, so tests must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
