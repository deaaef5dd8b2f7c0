/*
 * Moves one finger over both kinds of drag area and watches dragOnSurfaces, the flag that says
 * whether a drag is going on. AddArea builds the area on the fixture's canvas, and a Down or Up
 * takes effect in the Run that follows it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Controls;

namespace Game.Tests.Controls;

public class DragAreaTests
{
    public static TheoryData<string> Areas => new() { nameof(TouchDrag), nameof(NoTouchDrag) };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_drag_begun_on_the_area_reports_until_it_ends_wherever_the_finger_is_lifted(string kind)
    {
        using var f = new ControlsFixture();
        var area = AddArea(f, kind);

        f.Down(0, new Vector2(900, 900));
        f.Run();
        Assert.False(area.dragOnSurfaces); // a press alone is no drag
        // Down for a finger that is already down moves it. This move is about 63 units long (60 by
        // 20), enough to turn the press into a drag.
        f.Down(0, new Vector2(960, 880));
        f.Run();
        Assert.True(area.dragOnSurfaces);
        f.Down(0, new Vector2(1900, 20)); // far outside the area
        f.Run();
        Assert.True(area.dragOnSurfaces);
        f.Up(0);
        f.Run();

        Assert.False(area.dragOnSurfaces);
    }

    [Theory]
    [MemberData(nameof(Areas))]
    public void Hiding_the_area_mid_drag_does_not_leave_it_dragged(string kind)
    {
        using var f = new ControlsFixture();
        var area = AddArea(f, kind);
        f.Down(0, new Vector2(900, 900));
        f.Run();
        f.Down(0, new Vector2(960, 880));
        f.Run();

        area.SceneObject.SetActive(false);
        f.Up(0); // the end of the drag goes nowhere: the area is hidden
        f.Run();
        area.SceneObject.SetActive(true);

        Assert.False(area.dragOnSurfaces);
    }

    private static DragArea AddArea(ControlsFixture f, string kind)
    {
        var o = f.Runtime.CreateObject(kind, f.Runtime.FindObject("Canvas"));
        o.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(400, 400), new Vector2(800, 700));
        // A zero colour has zero alpha as well, so the image is invisible, yet presses still reach
        // the area.
        o.AddComponent(new Image { Color = Vector4.Zero });
        return kind == nameof(TouchDrag) ? o.AddComponent<TouchDrag>() : o.AddComponent<NoTouchDrag>();
    }
}
