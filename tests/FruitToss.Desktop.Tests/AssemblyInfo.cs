// Tests share the process-wide runtime and platform services, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
