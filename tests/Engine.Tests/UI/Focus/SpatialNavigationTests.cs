using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Focus;

namespace Engine.Tests.UI.Focus;

/// <summary>Which control each direction reaches, on a screen laid out like a menu.</summary>
public sealed class SpatialNavigationTests
{
    // Three rows of three 200 x 100 buttons, and one wide button under them all:
    //   A B C
    //   D E F
    //   G H I
    //   Wide
    private static readonly (string Name, float X, float Y, float Width)[] Layout =
    [
        ("A", 100, 700, 200), ("B", 400, 700, 200), ("C", 700, 700, 200),
        ("D", 100, 500, 200), ("E", 400, 500, 200), ("F", 700, 500, 200),
        ("G", 100, 300, 200), ("H", 400, 300, 200), ("I", 700, 300, 200),
        ("Wide", 100, 100, 800),
    ];

    public static TheoryData<string, NavigationDirection, string> Moves => new()
    {
        { "A", NavigationDirection.Right, "B" },
        { "A", NavigationDirection.Down, "D" },
        { "A", NavigationDirection.Left, "A" },
        { "A", NavigationDirection.Up, "A" },
        { "E", NavigationDirection.Up, "B" },
        { "E", NavigationDirection.Down, "H" },
        { "E", NavigationDirection.Left, "D" },
        { "E", NavigationDirection.Right, "F" },
        { "C", NavigationDirection.Right, "C" },
        { "C", NavigationDirection.Down, "F" },
        { "G", NavigationDirection.Down, "Wide" },
        { "I", NavigationDirection.Down, "Wide" },
        { "Wide", NavigationDirection.Up, "H" },
        { "Wide", NavigationDirection.Left, "G" },
        { "Wide", NavigationDirection.Right, "I" },
        { "Wide", NavigationDirection.Down, "Wide" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_direction_reaches_the_nearest_control_that_way(string from, NavigationDirection direction, string expected)
    {
        using var ui = new UiFixture();
        var buttons = new Dictionary<string, Button>();
        foreach (var (name, x, y, width) in Layout)
        {
            buttons[name] = ui.ButtonAt(name, x, y, width, 100);
        }

        ui.Harness.Frame();
        Assert.True(ui.Runtime.Ui.Focus.Focus(buttons[from]));

        ui.Runtime.Ui.Focus.Move(direction);

        Assert.Equal(expected, ui.Runtime.Ui.Focus.Current?.Name);
    }

    [Fact]
    public void A_control_straight_ahead_beats_a_nearer_one_off_to_the_side()
    {
        var from = new Rect(0, 0, 100, 100);
        var ahead = new Rect(300, 0, 100, 100);       // 300 ahead, in line
        var aside = new Rect(120, 120, 100, 100);     // 120 ahead, 120 up: nearer, but off the line
        var behind = new Rect(-200, 0, 100, 100);

        Assert.Equal(0, SpatialNavigation.Choose(from, NavigationDirection.Right, [ahead, aside, behind]));
        Assert.Equal(-1, SpatialNavigation.Choose(from, NavigationDirection.Right, [behind]));

        // Level with the current one is not ahead of it going up or down.
        Assert.Equal(-1, SpatialNavigation.Choose(from, NavigationDirection.Up, [ahead, behind]));
    }
}
