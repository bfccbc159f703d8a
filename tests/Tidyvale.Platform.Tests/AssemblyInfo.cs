// Stand-in worlds attach to the current runtime, which is process-wide, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Every test fails on a warning or error line it did not declare.
[assembly: Tidyvale.Testing.WatchLog]
