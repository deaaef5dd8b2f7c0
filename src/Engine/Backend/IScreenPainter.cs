using Engine.Core;

namespace Engine.Backend;

/// <summary>Draws in screen space after the cameras (the UI, overlays). Painters run in the order they were added.</summary>
public interface IScreenPainter
{
    void Draw(Runtime runtime);
}
