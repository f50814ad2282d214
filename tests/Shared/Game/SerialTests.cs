// The game's singletons and its event center are process-wide, so tests that use them cannot run side by side
// within one assembly; the game's tests are split into assemblies by area, which the test runner runs side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
