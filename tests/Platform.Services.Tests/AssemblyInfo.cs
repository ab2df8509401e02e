// Each test class owns its own headless host on its own thread, so classes may run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 8)]
