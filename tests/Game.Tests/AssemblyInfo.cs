// The game's singletons and its event center are process-wide, so tests that use them cannot run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
