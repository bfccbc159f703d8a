// Stand-in worlds attach to the current runtime, which is process-wide, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
