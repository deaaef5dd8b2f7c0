/*
 * Exercises turning, duplicating and deleting on an EditorDocument, without any scene or input.
 * Each test places items from the palette, edits them through an EditorItemRef, which is a kind
 * and an index, and reads the result from the level, the footprint or the selection. Because a
 * reference holds an index, a delete changes what later references point to, and the tests follow
 * that through undo as well.
 */
using System.Numerics;
using Game.Editor.Model;

namespace Game.Tests.Editor;

public class EditorTurnCopyDeleteTests
{
    [Fact]
    public void Turning_in_15_degree_steps_stays_exact_and_a_full_turn_comes_back_to_the_start()
    {
        var document = EditorDocument.NewLevel();
        var wall = document.Place(EditorPalette.Find("wall")!, new Vector2(4f, 0f));
        var yaws = new List<float>();
        // 24 steps of 15 degrees make 360, one full turn, with the yaw recorded after each step.
        for (var i = 0; i < 24; i++)
        {
            document.Rotate(wall, 15f);
            yaws.Add(document.Level.Barriers![0].Yaw);
        }

        Assert.Equal([15f, 30f, 45f, 60f, 75f, 90f], yaws.Take(6));
        // Index 11 is the twelfth turn, 180 degrees. The next would be 195 and is stored as 195 -
        // 360 = -165, so yaw stays above -180 and reaches at most 180.
        Assert.Equal(180f, yaws[11]);
        Assert.Equal(-165f, yaws[12]);
        // Compared without a tolerance: rounding error built up over the turns would fail here.
        Assert.Equal(0f, yaws[23]);

        document.Rotate(wall, -15f);
        Assert.Equal(-15f, document.Level.Barriers![0].Yaw);
        Assert.Equal(-15f, document.FootprintOf(wall).Yaw);
    }

    [Fact]
    public void A_turned_prop_turns_its_trigger_about_itself_and_the_floor_does_not_turn()
    {
        var document = EditorDocument.NewLevel();
        var prop = document.Place(EditorPalette.Find("sliding-prop")!, new Vector2(5f, 0f));
        // The trigger's position is in level coordinates, not relative to the prop, so the prop's
        // own position is subtracted to get the offset.
        var offset = document.Level.Props![0].Trigger!.Position!.Value - document.Level.Props![0].Position!.Value;
        Assert.Equal(new Vector3(0f, 0f, -5f), offset);

        // The prop stands at (5, 0, 0) and its offset (0, 0, -5) turns into (-5, 0, 0), which puts
        // the trigger at the level's origin.
        document.Rotate(prop, 90f);
        // A quarter turn clockwise seen from above takes -z to -x.
        Assert.Equal(new Vector3(0f, 0f, 0f), document.Level.Props![0].Trigger!.Position!.Value);
        Assert.Equal(90f, document.Level.Props![0].Trigger!.Yaw);

        // An unchanged version shows that turning the floor is not even recorded as an edit.
        var steps = document.Version;
        document.Rotate(EditorItemRef.Floor, 15f);
        Assert.Equal(steps, document.Version);
    }

    [Fact]
    public void A_duplicate_is_a_separate_copy_a_metre_off_and_selected()
    {
        var document = EditorDocument.NewLevel();
        var prop = document.Place(EditorPalette.Find("swinging-prop")!, new Vector2(5f, 0f));
        var copy = document.Duplicate(prop);

        Assert.Equal(new EditorItemRef(EditorItemKind.Prop, 1), copy);
        Assert.Equal(copy, document.Selected);
        Assert.Equal(document.FootprintOf(prop).Centre + Vector2.One, document.FootprintOf(copy).Centre);
        // The trigger has to move by the same metre as the prop, or the copy would be set off from
        // the original's place.
        Assert.Equal(document.Level.Props![0].Trigger!.Position!.Value + new Vector3(1f, 0f, 1f), document.Level.Props![1].Trigger!.Position!.Value);

        // Changing the copy leaves the original alone: nothing is shared between them.
        Assert.True(document.TrySetField(copy, "motion.seconds", "3", out _));
        Assert.Equal(1.2f, document.Level.Props![0].Motion!.Seconds);

        // The single things have no copies.
        Assert.Equal(EditorItemRef.Start, document.Duplicate(EditorItemRef.Start));
        // Still the swinging prop and its one copy: duplicating the start handed back the same
        // reference and added no prop.
        Assert.Equal(2, document.Count(EditorItemKind.Prop));
    }

    [Fact]
    public void A_delete_shifts_the_later_things_and_the_selection_and_an_undo_brings_both_back()
    {
        var document = EditorDocument.NewLevel();
        for (var i = 0; i < 3; i++)
        {
            // The cones stand at z = 0, 2 and 4, so a position tells which one an index refers to.
            document.Place(EditorPalette.Find("cone")!, new Vector2(6f, i * 2f));
        }

        var third = new EditorItemRef(EditorItemKind.Barrier, 2);
        document.Selected = third;
        // Deletes a cone ahead of the selected one: index 2 becomes 1, and the selection must
        // follow the cone at z = 4 rather than keep its number.
        document.Delete(new EditorItemRef(EditorItemKind.Barrier, 0));

        Assert.Equal(2, document.Count(EditorItemKind.Barrier));
        Assert.Equal(new EditorItemRef(EditorItemKind.Barrier, 1), document.Selected);
        Assert.Equal(new Vector2(6f, 4f), document.FootprintOf(document.Selected!.Value).Centre);

        // Deleting the selected item itself leaves nothing selected, instead of passing the
        // selection to a neighbour.
        document.Delete(document.Selected!.Value);
        Assert.Null(document.Selected);

        document.Undo();
        // Each undo restores the selection as it was before that delete: index 1 first, then index
        // 2 once the first cone is back in the list.
        Assert.Equal(new EditorItemRef(EditorItemKind.Barrier, 1), document.Selected);
        document.Undo();
        Assert.Equal(third, document.Selected);
        Assert.Equal(3, document.Count(EditorItemKind.Barrier));
    }

    [Fact]
    public void The_floor_start_and_bay_cannot_be_deleted_and_the_last_entry_of_a_list_leaves_the_list_out()
    {
        var document = EditorDocument.NewLevel();
        foreach (var single in new[] { EditorItemRef.Floor, EditorItemRef.Start, EditorItemRef.Finish })
        {
            document.Delete(single);
        }

        // The refused deletes throw nothing and leave no undo step behind.
        Assert.False(document.CanUndo);
        var line = document.Place(EditorPalette.Find("line")!, new Vector2(0f, 0f));
        document.Delete(line);
        // An emptied list becomes null, not an empty array, which is the state of a level that has
        // no such list.
        Assert.Null(document.Level.Decorations);
    }
}
