// Worlds share the engine's static state (time, input, preferences), so tests that build them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
