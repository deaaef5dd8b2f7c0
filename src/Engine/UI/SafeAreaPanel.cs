using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Keeps its rectangle on the screen's safe area (clear of notches and rounded corners); the layout pass applies it.</summary>
public sealed class SafeAreaPanel : Component
{
    protected internal override void OnCreate() => Runtime.Ui.CountLayoutComponent(1);

    protected internal override void OnDestroy() => Runtime.Ui.CountLayoutComponent(-1);

    internal void Apply()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }

        var screen = Runtime.Screen;
        var area = screen.SafeArea;
        rect.AnchorMin = new Vector2(area.XMin / screen.Width, area.YMin / screen.Height);
        rect.AnchorMax = new Vector2(area.XMax / screen.Width, area.YMax / screen.Height);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
