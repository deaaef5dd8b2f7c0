using Engine.Core;

namespace Engine.Rendering;

/// <summary>What the runtime has to draw: cameras, lights, renderers and the quality level.</summary>
public sealed class RenderWorld
{
    internal RenderWorld(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }
}
