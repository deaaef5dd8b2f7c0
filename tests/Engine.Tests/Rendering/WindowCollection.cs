namespace Engine.Tests.Rendering;

/// <summary>
/// Tests that touch the native library's global state (its one window per process, its audio device)
/// join this collection, which runs alone.
/// </summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
