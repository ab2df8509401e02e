// Each test class owns its own headless host, and the game keeps its state in that host's engine, so
// classes may run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 8)]
