using Engine.Core;

namespace Engine.UI;

/// <summary>The runtime's UI: canvases, the pointer event system and toasts.</summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    public Runtime Runtime => _runtime;

    /// <summary>Hit-tests this frame's pointers and sends the UI's pointer events; runs before every OnFrame.</summary>
    internal void DispatchPointerEvents()
    {
    }
}
