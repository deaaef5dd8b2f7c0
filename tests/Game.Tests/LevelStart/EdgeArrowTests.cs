/*
 * Checks where the arrow pointing to an off-screen spot is placed, and in which levels it is
 * shown. The placement tests call EdgeArrow.Place first with made-up screen points and then with
 * points projected by a real camera, which ties the sign conventions of the two together. EdgeOf
 * turns a position back into the name of an edge so that expectations stay readable. The last test
 * covers the stored preference by itself.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Gameplay;
using Game.LevelStart;

namespace Game.Tests.LevelStart;

public sealed class EdgeArrowTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    private const float Margin = 50f;

    // A projected point (x, y in pixels from the lower-left, z its depth) and the edge the arrow sits on
    // ("" when hidden), with the way it points.
    [Theory]
    [InlineData(640f, 360f, 10f, "", 0f, 0f)]
    [InlineData(5f, 715f, 10f, "", 0f, 0f)]
    [InlineData(-400f, 360f, 10f, "left", -1f, 0f)]
    [InlineData(2000f, 360f, 10f, "right", 1f, 0f)]
    [InlineData(640f, 2000f, 10f, "top", 0f, 1f)]
    [InlineData(640f, -900f, 10f, "bottom", 0f, -1f)]
    [InlineData(640f, 360f, -10f, "bottom", 0f, -1f)]
    [InlineData(900f, 360f, -10f, "left", -1f, 0f)]
    [InlineData(300f, 360f, -10f, "right", 1f, 0f)]
    public void The_arrow_hides_while_the_point_is_on_screen_and_else_sits_on_the_edge_towards_it(float x, float y, float z, string edge, float dx, float dy)
    {
        var arrow = EdgeArrow.Place(new Vector3(x, y, z), Screen, Margin);

        Assert.Equal(edge.Length > 0, arrow.Visible);
        if (!arrow.Visible)
        {
            return;
        }

        Assert.Equal(edge, EdgeOf(arrow.Position));
        Assert.Equal(dx, arrow.Direction.X, 3);
        Assert.Equal(dy, arrow.Direction.Y, 3);
    }

    /// <summary>
    /// From the centre (640, 360) the point lies at (-1640, 1640), a 45 degree line. The margin
    /// leaves 590 by 310 pixels around the centre, so the height limits first and the arrow lands
    /// near (330, 670).
    /// </summary>
    [Fact]
    public void A_corner_point_puts_the_arrow_on_the_line_from_the_centre_and_inside_the_margin()
    {
        var arrow = EdgeArrow.Place(new Vector3(-1000f, 2000f, 5f), Screen, Margin);

        Assert.True(arrow.Visible);
        Assert.InRange(arrow.Position.X, Margin - 0.01f, Screen.X - Margin + 0.01f);
        Assert.InRange(arrow.Position.Y, Margin - 0.01f, Screen.Y - Margin + 0.01f);
        var fromCentre = Vector2.Normalize(arrow.Position - Screen / 2f);
        Assert.Equal(Vector2.Normalize(new Vector2(-1000f, 2000f) - Screen / 2f).X, fromCentre.X, 3);
        Assert.Equal(fromCentre.X, arrow.Direction.X, 3);
    }

    // Through a real camera at the origin looking along +z: the sides and "behind" come out as a player sees them.
    [Theory]
    [InlineData(0f, 0f, 20f, "")]
    [InlineData(-40f, 0f, 5f, "left")]
    [InlineData(40f, 0f, 5f, "right")]
    [InlineData(0f, 0f, -20f, "bottom")]
    [InlineData(-15f, 0f, -5f, "left")]
    [InlineData(15f, 0f, -5f, "right")]
    public void Projected_by_a_camera_the_bay_ahead_hides_the_arrow_and_one_to_a_side_or_behind_shows_it_on_that_edge(float x, float y, float z, string edge)
    {
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = true, EchoLogToConsole = false });
        var camera = runtime.CreateObject("camera").AddComponent(new Camera());
        // The camera is 1.5 m above the points, so one straight behind it is also below it, which
        // agrees with the bottom edge.
        camera.Transform.Position = new Vector3(0f, 1.5f, 0f);

        var arrow = EdgeArrow.Place(camera.WorldToScreenPoint(new Vector3(x, y, z)), new Vector2(runtime.Screen.Width, runtime.Screen.Height), Margin);

        Assert.Equal(edge, arrow.Visible ? EdgeOf(arrow.Position, new Vector2(runtime.Screen.Width, runtime.Screen.Height)) : "");
    }

    private static string EdgeOf(Vector2 p) => EdgeOf(p, Screen);

    /// <summary>
    /// Allows half a pixel and tests the sides first, so a position in a corner reads as left or
    /// right. A position on no edge returns its coordinates, which then show up in the failed
    /// assertion.
    /// </summary>
    private static string EdgeOf(Vector2 p, Vector2 screen) =>
        MathF.Abs(p.X - Margin) < 0.5f ? "left"
        : MathF.Abs(p.X - (screen.X - Margin)) < 0.5f ? "right"
        : MathF.Abs(p.Y - Margin) < 0.5f ? "bottom"
        : MathF.Abs(p.Y - (screen.Y - Margin)) < 0.5f ? "top"
        : $"nowhere ({p})";

    // The stored choice (null: never chosen) and the levels the arrow shows in, out of 1, 5, 6 and 30.
    [Theory]
    [InlineData(null, "1 5")]
    [InlineData(1, "1 5 6 30")]
    [InlineData(0, "")]
    [InlineData(7, "1 5")]
    public void The_bay_arrow_shows_in_the_first_five_levels_until_the_player_turns_it_on_for_all_or_off(int? stored, string levels)
    {
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = true, EchoLogToConsole = false });
        PreferenceStore prefs = runtime.Prefs;
        if (stored is { } value)
        {
            prefs.SetInt(PreferenceKeys.BayArrow, value);
        }

        var shown = string.Join(' ', new[] { 1, 5, 6, 30 }.Where(level => BayArrowSetting.ShowsIn(prefs, level)));
        Assert.Equal(levels, shown);
    }
}
