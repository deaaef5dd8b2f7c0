/*
 * Runs the slider, dropdown and grid widgets on a headless canvas and checks their values, events
 * and layout. The slider and dropdown tests that use pointers place a widget at known coordinates
 * and press inside or outside it, with one more frame to lift the finger. The others set
 * properties or update the layout directly, without running a frame.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    [Fact]
    public void A_slider_takes_its_value_from_the_press_and_the_drag_and_reports_each_change()
    {
        using var ui = new UiFixture();
        var slider = ui.Box("Volume", 100, 100, 400, 40).AddComponent<Slider>();
        var fill = ui.Box("Fill", 0, 0, 0, 0, parent: slider.SceneObject, target: false).GetComponent<RectTransform>()!;
        slider.FillRect = fill;
        var reported = new List<float>();
        slider.ValueChanged += reported.Add;

        // The slider spans x 100 to 500, so 400 gives (400 - 100) / 400 = 0.75. At 900 the result
        // is held at 1, and lifting the finger reports nothing more.
        ui.Frame((0, 400, 120));  // three quarters along
        ui.Frame((0, 900, 120));  // dragged past the end
        ui.Frame();

        Assert.Equal([0.75f, 1f], reported);
        Assert.Equal(1f, slider.Value);
        // The slider shows its value by moving the fill's right anchor, so a full slider has it at
        // 1.
        Assert.Equal(new Vector2(1f, 1f), fill.AnchorMax);
    }

    [Fact]
    public void Slider_values_are_clamped_and_rounded_when_whole_numbers_are_asked_for()
    {
        using var ui = new UiFixture();
        var slider = ui.Box("Level", 0, 0, 100, 10).AddComponent<Slider>();
        slider.MinValue = 1;
        slider.MaxValue = 3;
        slider.WholeNumbers = true;

        // 2.6 rounds to 3, which is still in range, and -5 is raised to the minimum of 1.
        slider.Value = 2.6f;
        Assert.Equal(3f, slider.Value);
        slider.Value = -5f;
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_on_a_click_and_an_option_pressed_by_name_becomes_its_value()
    {
        using var ui = new UiFixture();
        var dropdown = ui.Box("Language", 800, 800, 300, 80).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["English", "Français", "Español", "Italiano", "Deutsch"]);
        var caption = ui.Box("Caption", 0, 0, 300, 80, parent: dropdown.SceneObject, target: false).AddComponent<Text>();
        dropdown.CaptionText = caption;
        var reported = new List<int>();
        dropdown.ValueChanged += reported.Add;

        ui.Tap(900, 840);
        Assert.True(dropdown.IsOpen);
        // An open list's options can be found on screen by their text, so the test needs no
        // knowledge of where the list is laid out.
        Assert.True(ui.Runtime.Ui.TryFindOnScreen("Español", out var option));
        ui.Tap(option.Center.X, option.Center.Y);
        ui.Frame();

        // The value is the option's index from zero, so "Español" is 2, and it is reported once.
        Assert.Equal([2], reported);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Español", caption.Content);
        Assert.False(dropdown.IsOpen);
        Assert.False(ui.Runtime.Ui.TryFindOnScreen("Español", out _));
    }

    [Fact]
    public void A_press_outside_an_open_dropdown_closes_it_without_pressing_what_lies_below()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        ui.ButtonAt("Start", 100, 100).Clicked += _ => clicks++;
        var dropdown = ui.Box("Language", 800, 800, 300, 80).AddComponent<Dropdown>();
        dropdown.Options.AddRange(["English", "Français"]);

        ui.Tap(900, 840);
        // This point is inside the Start button, which spans 100 to 300 by 100 to 200, so the
        // click count shows whether the open list kept the press to itself.
        ui.Tap(150, 150);
        ui.Frame();

        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, clicks);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_grid_lays_out_rows_from_the_top_and_grows_to_hold_them()
    {
        using var ui = new UiFixture();
        var content = ui.Box("ContentPanel", 0, 0, 1200, 100, target: false);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(180, 180);
        grid.Spacing = new Vector2(24, 24);
        grid.PaddingTop = 0;
        grid.PaddingBottom = 0;
        for (var i = 1; i <= 12; i++)
        {
            // The position given here does not matter, since the grid places its children itself.
            ui.ButtonAt(i.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, parent: content);
        }

        ui.Runtime.Ui.UpdateLayout();

        var rect = content.GetComponent<RectTransform>()!;
        // Five cells fit in a row, so 12 cells make rows of 5, 5 and 2: three cell heights and two
        // gaps are 588, well over the 100 the panel began with.
        Assert.Equal(3 * 180 + 2 * 24, rect.Rect.Height);
        var first = content.Transform.GetChild(0).SceneObject.GetComponent<RectTransform>()!.ScreenBounds;
        var sixth = content.Transform.GetChild(5).SceneObject.GetComponent<RectTransform>()!.ScreenBounds;
        Assert.Equal(rect.ScreenBounds.YMax, first.YMax, 3);
        Assert.Equal(first.XMin, sixth.XMin, 3);
        // The sixth cell opens the second row, one cell and one gap (180 + 24 = 204) below the
        // first.
        Assert.Equal(first.YMax - 204, sixth.YMax, 3);
    }
}
