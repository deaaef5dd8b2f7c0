namespace Engine.Tests.Audio;

/// <summary>Tests that use the native library's global state (its window or its audio device) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeLibraryCollection
{
    public const string Name = "Native library";
}
