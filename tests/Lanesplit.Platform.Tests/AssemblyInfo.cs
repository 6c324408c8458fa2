// Engines share static state (time, random source, statics of behaviours): tests that boot one run in turn.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
