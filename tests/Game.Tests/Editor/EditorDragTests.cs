/*
 * Drives the drag calls of a level document, BeginMove, MoveTo and EndMove, and checks where the
 * item ends up and what the undo history holds. Tests that use WithWallAt start from a reopened
 * level, so undo steps come from the drag alone. BeginMove fixes the offset between pointer and
 * item, each MoveTo puts the item at pointer plus offset, and EndMove closes the drag as one step
 * or none.
 */
using System.Numerics;
using Game.Editor.Model;

namespace Game.Tests.Editor;

public class EditorDragTests
{
    private static readonly EditorItemRef FirstBarrier = new(EditorItemKind.Barrier, 0);

    /// <summary>
    /// Reopening the level gives a document with an empty history that is not dirty. Without it the
    /// Place call would count as an undo step, and the CanUndo and IsDirty checks would fail.
    /// </summary>
    private static EditorDocument WithWallAt(Vector2 point)
    {
        var document = EditorDocument.NewLevel();
        document.Place(EditorPalette.Find("wall")!, point);
        return EditorDocument.Open("walls", document.Level, null);
    }

    /// <summary>
    /// The centre is a floor position: its Y is the level's Z axis, not a height.
    /// </summary>
    private static Vector2 CentreOf(EditorDocument document, EditorItemRef item) => document.FootprintOf(item).Centre;

    [Fact]
    public void A_drag_of_many_moves_is_one_undo_step_and_undoes_to_where_it_began()
    {
        var document = WithWallAt(new Vector2(2f, 3f));
        document.BeginMove(FirstBarrier, new Vector2(2f, 3f));
        // The pointer starts on the wall's centre, so the offset is zero and the tenth move ends
        // at 2 + 10 * 0.5 = 7. Every stop lies on the half-metre grid, so snapping changes nothing
        // here.
        for (var i = 1; i <= 10; i++)
        {
            document.MoveTo(new Vector2(2f + i * 0.5f, 3f), snap: true);
        }

        document.EndMove();

        Assert.Equal(new Vector2(7f, 3f), CentreOf(document, FirstBarrier));
        Assert.Equal(FirstBarrier, document.Selected);
        Assert.True(document.Undo());
        // A single Undo must empty the history, which proves the ten moves were merged.
        Assert.False(document.CanUndo);
        Assert.Equal(new Vector2(2f, 3f), CentreOf(document, FirstBarrier));
    }

    [Fact]
    public void A_drag_that_ends_where_it_began_or_a_click_adds_no_step()
    {
        var document = WithWallAt(new Vector2(2.2f, 3.1f));
        var before = document.Version;

        // A click: grabbed and let go without moving; the off-grid wall is not pulled onto the grid.
        document.BeginMove(FirstBarrier, new Vector2(2.5f, 3f));
        // Snap is asked for, yet the pointer has not left the grab point. Snapping the centre
        // would pull it from (2.2, 3.1) to (2, 3), so a drag without movement has to skip the
        // snap.
        document.MoveTo(new Vector2(2.5f, 3f), snap: true);
        document.EndMove();
        Assert.Equal(new Vector2(2.2f, 3.1f), CentreOf(document, FirstBarrier));

        // Out and back again.
        document.BeginMove(FirstBarrier, new Vector2(2.5f, 3f));
        // Unsnapped moves let the wall return to its exact off-grid place; a snapped return could
        // end beside it and would count as a change.
        document.MoveTo(new Vector2(6f, 8f), snap: false);
        document.MoveTo(new Vector2(2.5f, 3f), snap: false);
        document.EndMove();

        Assert.False(document.CanUndo);
        Assert.False(document.IsDirty);
        Assert.Equal(new Vector2(2.2f, 3.1f), CentreOf(document, FirstBarrier));
        // Version rises with each shown move even when the drag leaves no undo step, so it cannot
        // be used to count steps.
        Assert.True(document.Version > before, "the drag's moves were shown");
    }

    /// <summary>
    /// The grab at (1.9, 3.0) gives an offset of (0.3, 0.1). In the first row the pointer (3.2,
    /// 4.3) plus the offset is (3.5, 4.4), which snaps to (3.5, 4.5). It is the centre that snaps:
    /// rounding the pointer first would give 3.0 + 0.3 = 3.3 for x.
    /// </summary>
    public static TheoryData<bool, float, float, float, float> Snapping => new()
    {
        // snap, pointer x, z, expected centre x, z: the wall stands at (2.2, 3.1), grabbed 0.3 m left of it and 0.1 m before.
        { true, 3.2f, 4.3f, 3.5f, 4.5f },
        { true, 1.1f, 2.0f, 1.5f, 2.0f },
        { true, -0.4f, -0.2f, 0f, 0f },
        { false, 3.2f, 4.3f, 3.5f, 4.4f },
        { false, 1.1f, 2.0f, 1.4f, 2.1f },
    };

    [Theory]
    [MemberData(nameof(Snapping))]
    public void The_centre_keeps_its_offset_from_the_pointer_and_snaps_to_half_metres_only_when_asked(bool snap, float x, float z, float expectedX, float expectedZ)
    {
        var document = WithWallAt(new Vector2(2.2f, 3.1f));
        document.BeginMove(FirstBarrier, new Vector2(1.9f, 3.0f));
        document.MoveTo(new Vector2(x, z), snap);
        document.EndMove();

        var centre = CentreOf(document, FirstBarrier);
        // Compared to three decimals because adding the offset in floats leaves tiny rounding
        // errors.
        Assert.Equal(expectedX, centre.X, 3);
        Assert.Equal(expectedZ, centre.Y, 3);
    }

    [Fact]
    public void Without_a_grab_point_the_first_move_is_where_the_drag_took_hold()
    {
        var document = WithWallAt(new Vector2(2f, 3f));
        // With no grab point given, the first MoveTo only sets the offset: pointer (2.4, 3.4)
        // against centre (2, 3) is -0.4 on both axes. The second move then lands at 4.4 - 0.4 = 4
        // and 3.4 - 0.4 = 3.
        document.BeginMove(FirstBarrier);
        document.MoveTo(new Vector2(2.4f, 3.4f), snap: true);
        Assert.Equal(new Vector2(2f, 3f), CentreOf(document, FirstBarrier));
        document.MoveTo(new Vector2(4.4f, 3.4f), snap: true);
        document.EndMove();

        Assert.Equal(new Vector2(4f, 3f), CentreOf(document, FirstBarrier));
    }

    [Fact]
    public void A_prop_carries_its_trigger_and_an_obstacle_car_its_path_and_trigger()
    {
        var document = EditorDocument.NewLevel();
        var prop = document.Place(EditorPalette.Find("sliding-prop")!, new Vector2(5f, 0f));
        var car = document.Place(EditorPalette.Find("obstacle-car")!, new Vector2(-8f, -5f));
        // The positions are copied before the drags, the path through ToArray, so the later checks
        // compare with the old values even if the level's own data is changed in place.
        var trigger = document.Level.Props![0].Trigger!.Position!.Value;
        var path = document.Level.HurdleCars![0].Path!.ToArray();
        var carTrigger = document.Level.HurdleCars![0].Trigger!.Position!.Value;

        document.BeginMove(prop, new Vector2(5f, 0f));
        document.MoveTo(new Vector2(6f, 2f), snap: true);
        document.BeginMove(car, new Vector2(-8f, -5f));
        document.MoveTo(new Vector2(-7f, -4f), snap: true);
        document.EndMove();

        // Floor coordinates (x, y) become (x, 0, y) in the level, so the prop's drag from (5, 0)
        // to (6, 2) is a shift of (1, 0, 2). The car moves by (1, 1), written below as One with Y
        // set to zero.
        var shift = new Vector3(1f, 0f, 2f);
        Assert.Equal(trigger + shift, document.Level.Props![0].Trigger!.Position!.Value);
        Assert.Equal([path[0] + Vector3.One with { Y = 0f }, path[1] + Vector3.One with { Y = 0f }], document.Level.HurdleCars![0].Path!);
        Assert.Equal(carTrigger + Vector3.One with { Y = 0f }, document.Level.HurdleCars![0].Trigger!.Position!.Value);
        // This document was not reopened, so both placements count along with the two drags.
        // CountSteps undoes everything it counts, so it must stay the last check.
        Assert.Equal(4, document.Version > 0 ? CountSteps(document) : 0);
    }

    [Fact]
    public void Dragging_the_floor_selects_it_and_leaves_it_centred()
    {
        var document = WithWallAt(new Vector2(2f, 3f));
        var version = document.Version;
        document.BeginMove(EditorItemRef.Floor, new Vector2(-5f, -5f));
        document.MoveTo(new Vector2(0f, 0f), snap: true);
        document.EndMove();

        Assert.Equal(EditorItemRef.Floor, document.Selected);
        Assert.False(document.IsMoving);
        // An unchanged Version shows that neither selecting the floor nor trying to move it counts
        // as a change to the level.
        Assert.Equal(version, document.Version);
        Assert.Equal(Vector2.Zero, CentreOf(document, EditorItemRef.Floor));
    }

    // Place, place, drag, drag: starting another drag ends the one under way as its own step.
    private static int CountSteps(EditorDocument document)
    {
        var steps = 0;
        while (document.Undo())
        {
            steps++;
        }

        return steps;
    }
}
