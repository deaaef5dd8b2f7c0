namespace Engine.Tests.Rendering;

/// <summary>raylib has one window per process: every test that opens one joins this collection, which runs alone.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
