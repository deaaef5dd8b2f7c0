// A level drive uses the game's cross-scene statics (driver controls, outcome flags), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
