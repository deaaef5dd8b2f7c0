/*
 * Checks the mapping between floor points and screen points that the editor's view uses for
 * drawing and picking. A view is framed on a floor size and the screen's aspect ratio, then zoomed
 * and panned, and points are sent through FloorToScreen and back through TryScreenToFloor. The
 * remaining tests fix the direction of the axes, the miss above the horizon and the zoom limits.
 */
using System.Numerics;
using Game.Editor.Scene;

namespace Game.Tests.Editor;

public class EditorViewTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// Covers both the plan and the tilted view, each untouched and then zoomed and panned, since
    /// an error in the pan would not show at the origin.
    /// </summary>
    public static TheoryData<bool, float, float, float> Views => new()
    {
        // tilted, zoom notches, pan x, pan z
        { false, 0f, 0f, 0f },
        { false, 3f, 6f, -4f },
        { true, 0f, 0f, 0f },
        { true, -2f, -5f, 9f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_floor_point_drawn_on_screen_picks_back_to_itself_and_the_middle_of_the_screen_is_the_target(bool tilted, float zoom, float panX, float panZ)
    {
        var view = new EditorView { Tilted = tilted };
        view.Frame(new Vector2(30f, 40f), Screen.X / Screen.Y);
        view.Zoom(zoom);
        // Set after Frame, so the panned target is the one in force for the picks below.
        view.Target = new Vector2(panX, panZ);

        Assert.True(view.TryScreenToFloor(Screen / 2f, Screen, out var middle));
        // Floor points are Vector2 values whose Y holds the world's z, so Target.Y is compared
        // with panZ's axis.
        Assert.Equal(view.Target.X, middle.X, 3);
        Assert.Equal(view.Target.Y, middle.Y, 3);

        foreach (var point in new[] { new Vector2(7.5f, -12f), new Vector2(-10f, 3.25f), new Vector2(0f, 15f) })
        {
            var screen = view.FloorToScreen(point, Screen);
            Assert.True(view.TryScreenToFloor(screen, Screen, out var picked));
            // Two decimals, a centimetre on the floor, leave room for float error from projecting
            // and unprojecting.
            Assert.Equal(point.X, picked.X, 2);
            Assert.Equal(point.Y, picked.Y, 2);
        }
    }

    [Fact]
    public void The_plan_view_shows_plus_x_to_the_right_and_plus_z_up_the_screen()
    {
        var view = new EditorView();
        view.Frame(new Vector2(30f, 40f), Screen.X / Screen.Y);
        var centre = view.FloorToScreen(Vector2.Zero, Screen);
        Assert.True(view.FloorToScreen(new Vector2(5f, 0f), Screen).X > centre.X + 10f);
        // A larger screen Y means further up, so Y counts from the bottom edge; a top-down pointer
        // position would have to be flipped first.
        Assert.True(view.FloorToScreen(new Vector2(0f, 5f), Screen).Y > centre.Y + 10f);

        // The whole floor is on screen, framed with a margin.
        var corner = view.FloorToScreen(new Vector2(15f, 20f), Screen);
        // The floor is 30 by 40 and centred on the origin, so (15, 20) is its far corner.
        Assert.InRange(corner.Y, 0f, Screen.Y);
        Assert.InRange(corner.X, 0f, Screen.X);
    }

    [Fact]
    public void A_ray_above_the_horizon_meets_no_floor_and_the_zoom_stays_in_bounds()
    {
        // An eye 2 m up looking level along +z: the upper half of the screen is sky.
        var level = System.Numerics.Matrix4x4.CreateTranslation(0f, -2f, 0f) * Engine.Rendering.Camera.Perspective(50f, Screen.X / Screen.Y, 0.3f, 600f);
        // The horizon lies at half height, y = 360. The pixel at 600 looks into the sky and fails,
        // while the one at 100 looks down and meets the floor ahead.
        Assert.False(EditorView.TryScreenToFloor(level, Screen, new Vector2(640f, 600f), out _));
        Assert.True(EditorView.TryScreenToFloor(level, Screen, new Vector2(640f, 100f), out var ahead));
        Assert.True(ahead.Y > 2f);

        var view = new EditorView();
        // Positive notches move the eye closer. 100 of them overshoot the near limit and stop
        // exactly at MinDistance, and the negative run stops at MaxDistance.
        view.Zoom(100f);
        Assert.Equal(EditorView.MinDistance, view.Distance);
        view.Zoom(-100f);
        Assert.Equal(EditorView.MaxDistance, view.Distance);
    }
}
