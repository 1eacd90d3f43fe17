using Xunit;

// The engine keeps its scene, clocks and input in class-wide state; tests take turns with it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
