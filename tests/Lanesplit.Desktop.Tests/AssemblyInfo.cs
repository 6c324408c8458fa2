// Engines share static state (time, the current engine): tests that boot one run in turn.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
