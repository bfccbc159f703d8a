// The script facades and the game's singletons forward to one current runtime, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Every test fails on a warning or error line it did not declare.
[assembly: Tidyvale.Testing.WatchLog]
