using Engine.Core;
using Engine.Mathematics;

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

    /// <summary>
    /// The screen rectangle (pixels, origin lower-left) of the first active UI object with this name that is
    /// on screen; false when there is none. Automation presses its centre.
    /// </summary>
    public bool TryFindOnScreen(string name, out Rect screenRect)
    {
        screenRect = default;
        return false;
    }

    /// <summary>The text shown by the first active object with this name that carries a text widget, or null.</summary>
    public string? GetText(string objectName) => null;

    /// <summary>Every active UI object on screen, in drawing order.</summary>
    public void ListActiveElements(List<UiElementInfo> into)
    {
    }
}
