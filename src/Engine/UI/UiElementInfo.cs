using Engine.Mathematics;

namespace Engine.UI;

/// <summary>An active UI object as automation reports list it: name, hierarchy path and screen rectangle.</summary>
public readonly record struct UiElementInfo(string Name, string Path, Rect ScreenRect);
