// The game publishes single instances in statics (and the logger is process-wide), so tests
// that touch them must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

