// The game keeps cross-scene state in statics (the controller and input manager instances, the
// outcome flags, the arrow buttons' shared values), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Windowed tests take a machine-wide lock, so they never share the screen with the other test project's.
[assembly: OneWindowAtATime]
