/*
 * Checks how a scroll view moves its content by drag, from code and by wheel, and how it limits
 * that movement. Each test takes the same viewport and content from Build, feeds input through the
 * fixture frame by frame, and reads the content's AnchoredPosition.Y, which grows as the content
 * moves up.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 600-high viewport over 2000-high content pinned at its top: it scrolls from 0 to 1400.</summary>
    private static (UiFixture Ui, ScrollView View, RectTransform Content) Build()
    {
        var ui = new UiFixture();
        var viewport = ui.Box("Viewport", 100, 100, 800, 600);
        var view = viewport.AddComponent<ScrollView>();
        // Without inertia the content rests where the drag left it, so the tests can compare exact
        // positions.
        view.Inertia = false;
        var content = ui.Runtime.CreateObject("Content", viewport).AddComponent<RectTransform>();
        // With anchors and pivot on the top edge, Y = 0 means that the two tops meet, and the
        // range is 2000 - 600 = 1400.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        view.Content = content;
        return (ui, view, content);
    }

    [Theory]
    [InlineData(300f, 300f)]
    [InlineData(-200f, 0f)]
    [InlineData(5000f, 1400f)]
    public void Dragging_moves_the_content_and_stops_at_its_ends(float dragUp, float expectedY)
    {
        var (ui, _, content) = Build();
        using var _ = ui;

        // A press and two moves: for a drag of 300 the finger goes 300, 450, 600 and the content
        // follows it up by 300.
        ui.Frame((0, 500, 300));
        ui.Frame((0, 500, 300 + dragUp / 2));
        ui.Frame((0, 500, 300 + dragUp));
        ui.Frame();

        Assert.Equal(expectedY, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Positions_set_from_code_are_kept_inside_the_range_after_the_frame()
    {
        var (ui, _, content) = Build();
        using var _ = ui;

        content.AnchoredPosition = new Vector2(0, 408);
        ui.Frame();
        Assert.Equal(408f, content.AnchoredPosition.Y, 3);

        content.AnchoredPosition = new Vector2(0, 9999);
        ui.Frame();
        Assert.Equal(1400f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_mouse()
    {
        var (ui, _, content) = Build();
        using var _ = ui;
        content.AnchoredPosition = new Vector2(0, 500);

        var input = ui.Runtime.Input;
        input.BeginFrame();
        input.SetMouse(new Vector2(500, 400), false, false, false);
        input.AddWheel(1f); // away from the player: back towards the top
        input.EndFrame();
        ui.Runtime.RunFrame(1f / 60f);

        Assert.True(content.AnchoredPosition.Y < 500f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_instead_of_clicking()
    {
        var (ui, _, content) = Build();
        using var _ = ui;
        var clicks = 0;
        var button = ui.Runtime.CreateObject("3", content.SceneObject);
        button.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1), new Vector2(300, 300), Vector2.Zero);
        button.AddComponent<Image>();
        button.AddComponent<Button>().Clicked += _ => clicks++;

        // The button spans y 400 to 700, so the press lands on it. It moves up 100 with the
        // content and is still under the finger at release, so only the drag can have stopped the
        // click.
        ui.Frame((0, 500, 600));
        ui.Frame((0, 500, 700));
        ui.Frame();

        Assert.Equal(0, clicks);
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
    }
}
