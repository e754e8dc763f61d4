// The engine and the singletons are static, so tests that use them cannot overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
