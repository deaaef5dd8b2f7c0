using Engine.Core;

namespace Engine.Backend;

/// <summary>Draws a frame of the runtime: its cameras, then the UI, then overlays. Only the window host has one.</summary>
public interface IFrameRenderer
{
    void Render(Runtime runtime);
}
