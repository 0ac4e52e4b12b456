// The kit keeps its state in statics (its facade, consent flags, counters) and the logger is process-wide,
// so tests that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
