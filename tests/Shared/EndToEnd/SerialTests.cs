// The tests of one assembly share one X display and drive it with global mouse and keyboard input, so they run one
// at a time; each end-to-end assembly starts an Xvfb of its own, so the assemblies run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
