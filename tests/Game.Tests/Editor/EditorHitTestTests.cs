/*
 * Checks which item HitTest returns for a point on the floor, using the start, finish and floor of
 * a new level and a few placed things. Where outlines overlap the smaller thing wins, the floor is
 * the fallback, and a point off the floor gives null.
 */
using System.Numerics;
using Game.Editor.Model;

namespace Game.Tests.Editor;

public class EditorHitTestTests
{
    [Fact]
    public void The_smaller_thing_on_top_is_picked_then_the_larger_then_the_floor_and_nothing_off_it()
    {
        var document = EditorDocument.NewLevel();
        var turntable = document.Place(EditorPalette.Find("turntable")!, new Vector2(6f, 0f));
        var cone = document.Place(EditorPalette.Find("cone")!, new Vector2(6f, 0f));
        // The line's half width is 0.06 m and it is picked 0.15 m from its centre, so the pick
        // needs a margin of at least 0.09 m.
        var line = document.Place(EditorPalette.Find("line")!, new Vector2(-6f, 0f));

        Assert.Equal(cone, document.HitTest(new Vector2(6.1f, 0.1f)));
        Assert.Equal(turntable, document.HitTest(new Vector2(8f, 2f)));
        // A 12 cm line is picked a little beside it.
        Assert.Equal(line, document.HitTest(new Vector2(-5.85f, 0.5f)));
        Assert.Equal(EditorItemRef.Start, document.HitTest(new Vector2(0.5f, -13f)));
        Assert.Equal(EditorItemRef.Finish, document.HitTest(new Vector2(1f, 16f)));
        Assert.Equal(EditorItemRef.Floor, document.HitTest(new Vector2(-10f, 10f)));
        Assert.Null(document.HitTest(new Vector2(16f, 0f)));

        // A thing the level no longer holds has no outline to draw.
        document.Delete(cone);
        Assert.Equal(default, document.FootprintOf(new EditorItemRef(EditorItemKind.Barrier, 1)));
    }

    [Fact]
    public void A_turned_wall_is_picked_along_its_length_not_across_its_old_footprint()
    {
        var document = EditorDocument.NewLevel();
        var wall = document.Place(EditorPalette.Find("wall")!, new Vector2(5f, 0f));
        document.Rotate(wall, 90f);

        // The wall is 4 m long, so after a quarter turn it reaches 2 m either way along the second
        // axis and covers 1.8. The point 1.8 m to the side was inside it before the turn and now
        // meets only the floor.
        Assert.Equal(wall, document.HitTest(new Vector2(5f, 1.8f)));
        Assert.Equal(EditorItemRef.Floor, document.HitTest(new Vector2(6.8f, 0f)));
    }
}
