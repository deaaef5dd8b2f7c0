/*
 * Moves the mouse, runs a frame and checks that Ui.Hovered and Button.IsHovered agree with
 * whatever is then in front at that point, or that nothing is hovered over empty space.
 */
using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>The hover is worked out when it is read, so it follows the mouse and the screen without any pointer events.</summary>
public sealed class HoverTests
{
    [Fact]
    public void The_hovered_control_follows_the_mouse_and_what_appears_under_it()
    {
        using var ui = new UiFixture();
        var button = ui.ButtonAt("Play", 100f, 100f);
        var cover = ui.ButtonAt("Cover", 100f, 100f);
        cover.SceneObject.SetActive(false);

        MouseAt(ui, new Vector2(150f, 150f));
        Assert.Same(button, ui.Runtime.Ui.Hovered);
        Assert.True(button.IsHovered);

        // Cover was created later at the same place, so it is in front once active. The mouse
        // stays put, and the change of hover comes from the screen alone.
        cover.SceneObject.SetActive(true);
        MouseAt(ui, new Vector2(150f, 150f));
        Assert.Same(cover, ui.Runtime.Ui.Hovered);
        Assert.False(button.IsHovered);

        button.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition = new Vector2(600f, 600f);
        MouseAt(ui, new Vector2(650f, 650f));
        Assert.Same(button, ui.Runtime.Ui.Hovered);

        MouseAt(ui, new Vector2(1500f, 900f));
        Assert.Null(ui.Runtime.Ui.Hovered);
    }

    /// <summary>
    /// The position reaches the UI as input of a frame, so each check needs this call first.
    /// </summary>
    private static void MouseAt(UiFixture ui, Vector2 position) =>
        ui.Harness.Frame(input => input.SetMouse(position, false, false, false));
}
