// Game components keep static singletons and the file layer keeps static caches: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
