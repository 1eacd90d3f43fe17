using Xunit;

// The engine's log, resources and the console are class-wide; tests take turns with them.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
