// Every test shares one Redis and flushes it first, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
