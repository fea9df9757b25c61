// Game classes keep class-wide state by design, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
