/*
 * Checks where layout puts things in screen pixels and how text is fitted into a box. Most tests
 * create a RectTransform under the fixture's canvas, change it and read back its bounds, corners
 * or position. Safe area panels and grids are applied by the layout pass, so those tests call
 * UpdateLayout before reading. Text is measured through Text.GetLines with the UI's own metrics,
 * or through TextLayout.FitToBox with approximate ones.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Typography;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 540, 0.5f)]
    [InlineData(1280, 1080, 0.8165f)] // narrower aspect: halfway between the width's 2/3 and the height's 1 in log space
    public void The_canvas_scales_its_reference_layout_to_the_window(int width, int height, float scale)
    {
        using var ui = new UiFixture(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 0.001);

        var corner = ui.Runtime.CreateObject("Pause", ui.CanvasObject).AddComponent<RectTransform>();
        // Place uses its first argument as anchor and pivot, so the offset runs from the window's
        // top right corner to the element's own. At 960 x 540 the 20 units become 10 pixels,
        // giving a right edge of 950 and a width of 50.
        corner.Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-20, -20));
        var bounds = corner.ScreenBounds;
        Assert.Equal(width - 20 * scale, bounds.XMax, 2);
        Assert.Equal(height - 20 * scale, bounds.YMax, 2);
        Assert.Equal(100 * scale, bounds.Width, 2);
    }

    [Fact]
    public void World_position_is_the_pivot_in_screen_pixels_and_can_be_set_back()
    {
        using var ui = new UiFixture(960, 540);
        var wheel = ui.Runtime.CreateObject("Wheel", ui.CanvasObject).AddComponent<RectTransform>();
        wheel.Place(new Vector2(0, 0), new Vector2(400, 400), new Vector2(100, 100));
        // Changing the pivot leaves AnchoredPosition at 100, 100, which from here on locates the
        // centre instead of the lower left corner.
        wheel.Pivot = new Vector2(0.5f, 0.5f);

        // The canvas draws at half scale here: 100 canvas units are 50 pixels.
        Assert.Equal(new Vector3(50, 50, 0), wheel.Position);
        // The setter divides by the canvas scale of 0.5, so 300, 200 in pixels becomes 600, 400 in
        // canvas units.
        wheel.Position = new Vector3(300, 200, 0);
        Assert.Equal(new Vector2(600, 400), wheel.AnchoredPosition);
    }

    [Fact]
    public void Setting_the_world_rotation_turns_the_corners_about_the_pivot()
    {
        using var ui = new UiFixture();
        var parent = ui.Runtime.CreateObject("Layout", ui.CanvasObject).AddComponent<RectTransform>();
        parent.LocalAngle = 30f;
        var wheel = ui.Runtime.CreateObject("Wheel", parent.SceneObject).AddComponent<RectTransform>();
        wheel.SizeDelta = new Vector2(200, 100);

        // Rotation is in world terms, so the parent's 30 degrees are taken off: -90 - 30 = -120
        // locally. The lower left corner, at -100, -50 from the pivot, turns to -50, 100, hence
        // the expected 910, 640.
        wheel.Rotation = GameMath.Euler(0, 0, -90); // a quarter turn clockwise on screen
        Span<Vector2> corners = stackalloc Vector2[4];
        wheel.GetScreenCorners(corners);

        Assert.Equal(-90f, wheel.EulerAngles.Z, 3);
        Assert.Equal(-120f, wheel.LocalAngle, 3);
        Assert.Equal(new Vector2(960 - 50, 540 + 100), corners[0], new ApproxVector(0.01f));
    }

    [Fact]
    public void A_safe_area_panel_follows_the_screen_safe_area()
    {
        using var ui = new UiFixture();
        // The safe area runs from x 80 to 80 + 1760 = 1840 and leaves out 40 pixels at the top.
        ui.Runtime.Screen.Resize(1920, 1080, new Rect(80, 0, 1760, 1040));
        var panel = ui.Runtime.CreateObject("Safe", ui.CanvasObject);
        var rect = panel.AddComponent<RectTransform>();
        panel.AddComponent<SafeAreaPanel>();

        ui.Runtime.Ui.UpdateLayout();

        var bounds = rect.ScreenBounds;
        Assert.Equal(80, bounds.XMin, 0.01);
        Assert.Equal(1840, bounds.XMax, 0.01);
        Assert.Equal(0, bounds.YMin, 0.01);
        Assert.Equal(1040, bounds.YMax, 0.01);
    }

    [Fact]
    public void Layout_components_shown_late_or_outliving_others_are_still_applied()
    {
        // The layout pass skips its walk while no layout component lives: that must never hide one that does.
        using var ui = new UiFixture();
        ui.Runtime.Screen.Resize(1920, 1080, new Rect(80, 0, 1760, 1040));
        var hidden = ui.Box("Hidden", 0, 0, 1200, 100, target: false);
        // The object is switched off before the grid is added, so the grid is alive but inactive
        // during the frames below.
        hidden.SetActive(false);
        var grid = hidden.AddComponent<GridLayout>();
        grid.PaddingTop = grid.PaddingBottom = 0;
        ui.ButtonAt("Cell", 0, 0, parent: hidden);
        var gone = ui.Runtime.CreateObject("Gone", ui.CanvasObject);
        gone.AddComponent<RectTransform>();
        gone.AddComponent<SafeAreaPanel>();
        ui.Harness.Frames(1);
        // Destroying the panel leaves the hidden grid as the test's one remaining layout
        // component, which the pass must still find once it is shown.
        gone.Destroy();
        ui.Harness.Frames(1);

        hidden.SetActive(true);
        ui.Runtime.Ui.UpdateLayout();

        // With a single cell and no vertical padding, the grid's height is exactly one cell
        // height.
        Assert.Equal(grid.CellSize.Y, hidden.GetComponent<RectTransform>()!.Rect.Height);
        var safe = ui.Runtime.CreateObject("Safe", ui.CanvasObject);
        var rect = safe.AddComponent<RectTransform>();
        safe.AddComponent<SafeAreaPanel>();
        // The reverse case: the grid goes and the newer panel stays. Its left edge at 80 shows
        // that the pass still applies the safe area.
        hidden.Destroy();
        ui.Harness.Frames(1);
        ui.Runtime.Ui.UpdateLayout();
        Assert.Equal(80, rect.ScreenBounds.XMin, 0.01);
    }

    /// <summary>
    /// The long message either wraps into three lines or stays on one and shrinks to 20 or less.
    /// The last row shows that a newline breaks the text even with wrapping off. maxSize is an
    /// upper bound, not the exact size.
    /// </summary>
    [Theory]
    [InlineData("Play", false, false, 1, 36f)]
    [InlineData("Video ad not available at this time", true, false, 3, 36f)]
    [InlineData("Video ad not available at this time", false, true, 1, 20f)]
    [InlineData("one\ntwo", false, false, 2, 36f)]
    public void Text_breaks_into_lines_and_shrinks_to_fit_its_box(string content, bool wrap, bool shrink, int lines, float maxSize)
    {
        using var ui = new UiFixture();
        var text = ui.Runtime.CreateObject("Message", ui.CanvasObject).AddComponent<Text>();
        text.SceneObject.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 150);
        text.Content = content;
        text.Wrap = wrap;
        text.ShrinkToFit = shrink;

        var laidOut = text.GetLines(ui.Runtime.Ui.FontMetrics, out var size);

        Assert.Equal(lines, laidOut.Count);
        Assert.True(size <= maxSize, $"font size {size}");
        foreach (var line in laidOut)
        {
            // With wrapping or shrinking on, a line may exceed the box width of 300 only if it
            // holds no space, since a single word has nowhere to break.
            Assert.True(!wrap && !shrink || line.Width <= 300f || !content[line.Start..(line.Start + line.Length)].Contains(' '));
        }
    }

    [Fact]
    public void Shrinking_stops_at_the_minimum_size()
    {
        var lines = new List<TextLine>();
        // The word cannot fit a 10 x 10 box even at size 14, so the minimum is returned and the
        // text is left to overflow.
        var size = TextLayout.FitToBox("Supercalifragilistic", 40, 14, 10, 10, false, false, ApproximateFontMetrics.Instance, lines);
        Assert.Equal(14f, size);
    }

    private sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
