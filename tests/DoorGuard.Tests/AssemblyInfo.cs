// The engine, the log and the run's static holders are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
