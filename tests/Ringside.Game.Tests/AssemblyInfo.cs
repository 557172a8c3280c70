// Game classes share statics, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
