// Game tests boot engines that share static state (time, random source, singletons, signals): they run in turn.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
