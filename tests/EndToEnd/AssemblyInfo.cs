// The tests share one X display and drive it with global mouse and keyboard input, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
