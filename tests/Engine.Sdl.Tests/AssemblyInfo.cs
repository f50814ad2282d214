// SDL's subsystems are process-wide state; the tests that start them must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
