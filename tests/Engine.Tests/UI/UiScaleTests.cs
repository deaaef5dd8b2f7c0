/*
 * Checks the UI scale setting at two levels: the factor a canvas ends up with, and FitInParent,
 * which shrinks a dialog that the scaled canvas cannot hold.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>The player's UI size: it scales every canvas, and a dialog that would not fit shrinks to the screen.</summary>
public sealed class UiScaleTests
{
    [Theory]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(5f, UiSystem.MaximumScale)]
    [InlineData(float.NaN, 1f)]
    public void The_ui_size_multiplies_the_canvas_scale_within_its_limits(float asked, float applied)
    {
        using var ui = new UiFixture(1280, 720);
        // Read before the scale is set, so the test compares a ratio and does not depend on this
        // window size's own factor. An asked 5 stops at the maximum, and NaN counts as 1.
        var authored = ui.Canvas.ScaleFactor;
        ui.Runtime.Ui.Scale = asked;
        Assert.Equal(authored * applied, ui.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void A_dialog_too_large_for_the_scaled_canvas_shrinks_to_fit_and_a_small_one_keeps_its_size()
    {
        using var ui = new UiFixture(1920, 1080);
        ui.Runtime.Ui.Scale = 1.5f;
        // At 1.5 this needs 2250 x 1350 pixels of a 1920 x 1080 screen, while the small one needs
        // only 600 x 300.
        var large = Centred(ui, "Large", new Vector2(1500f, 900f));
        var small = Centred(ui, "Small", new Vector2(400f, 200f));
        ui.Frame();

        ui.Runtime.Ui.TryFindOnScreen("Large", out var onScreen);
        Assert.True(onScreen.XMin >= 0f && onScreen.XMax <= 1920f && onScreen.YMin >= 0f && onScreen.YMax <= 1080f, $"{onScreen}");
        Assert.True(large.LocalScale.X < 1f);
        Assert.Equal(Vector2.One, small.LocalScale);

        // Back at the authored size there is room again.
        ui.Runtime.Ui.Scale = 1f;
        // The fit is worked out again during a frame, so one must run before the check.
        ui.Frame();
        Assert.Equal(Vector2.One, large.LocalScale);
    }

    private static RectTransform Centred(UiFixture ui, string name, Vector2 size)
    {
        var o = ui.Box(name, 0f, 0f, size.X, size.Y);
        var rect = o.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        o.AddComponent<FitInParent>();
        return rect;
    }
}
