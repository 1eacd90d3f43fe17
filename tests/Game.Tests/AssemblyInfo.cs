using Xunit;

// The game keeps its scene, clocks and settings in class-wide state; tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
