using Engine.Core;

namespace Engine.Audio;

/// <summary>The runtime's sound: sources and clips, played by the host's audio backend (silent when headless).</summary>
public sealed class AudioSystem
{
    internal AudioSystem(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }
}
