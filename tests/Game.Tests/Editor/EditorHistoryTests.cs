/*
 * Checks that edits to a level can be undone and redone exactly. Apply turns an edit's name into
 * calls on the document, and the tests compare JSON snapshots of the level taken before and after,
 * together with the selection and the CanUndo, CanRedo and IsDirty flags. Each test starts from
 * Furnished, whose reopened level has an empty history, so the steps counted are those of the test
 * itself.
 */
using System.Numerics;
using System.Text;
using Game.Content;
using Game.Editor.Model;

namespace Game.Tests.Editor;

public class EditorHistoryTests
{
    /// <summary>
    /// Comparing the serialised text catches a difference in any value the snapshot writes, without
    /// naming fields here. The selection belongs to the document and not to the level, so it has to
    /// be checked separately.
    /// </summary>
    private static string Json(EditorDocument document) => Encoding.UTF8.GetString(LevelSnapshot.Capture(document.Level));

    /// <summary>
    /// Throws with the id, so a misspelt entry is named in the failure.
    /// </summary>
    private static EditorPaletteEntry Entry(string id) => EditorPalette.Find(id) ?? throw new InvalidOperationException(id);

    // A level with one of every kind of list entry, so each edit has something of its kind to work on.
    private static EditorDocument Furnished()
    {
        var document = EditorDocument.NewLevel();
        var x = -10f;
        foreach (var entry in EditorPalette.All)
        {
            // A new level already has its single items; placing those would alter them and not add
            // one more.
            if (!new EditorItemRef(entry.Kind, 0).IsSingle)
            {
                document.Place(entry, new Vector2(x, 0f));
                x += 2f;
            }
        }

        // The reopened document forgets the placements, so one Undo after one edit must reach the
        // bottom of the history.
        return EditorDocument.Open("furnished", document.Level, null);
    }

    /// <summary>
    /// Each name must have a matching case in Apply, whose default branch throws on an unknown one
    /// so that a typo cannot pass as an edit that does nothing.
    /// </summary>
    public static TheoryData<string> Edits => new()
    {
        "place cone", "place start", "place finish", "place floor", "move wall", "move obstacle car", "rotate prop",
        "rotate obstacle car", "duplicate ramp", "delete wall", "set size", "set colour", "set look", "set name",
        "set par", "set floor size", "set path", "set motion seconds",
    };

    private static void Apply(EditorDocument document, string edit)
    {
        var wall = new EditorItemRef(EditorItemKind.Barrier, 0);
        var prop = new EditorItemRef(EditorItemKind.Prop, 0);
        var car = new EditorItemRef(EditorItemKind.HurdleCar, 0);
        string? error = null;
        // Edits that report no result leave this true and pass the shared assertion at the end;
        // only the TrySetField cases can turn it false, and then error gives the reason.
        var ok = true;
        switch (edit)
        {
            case "place cone": document.Place(Entry("cone"), new Vector2(5f, 5f)); break;
            case "place start": document.Place(Entry("start"), new Vector2(3f, -12f)); break;
            case "place finish": document.Place(Entry("finish"), new Vector2(-3f, 12f)); break;
            case "place floor": document.Place(Entry("floor"), new Vector2(20f, 25f)); break;
            case "move wall":
                // What counts is the pointer's travel from the grab point, here (1, 3), so the
                // wall need not be centred on the point given.
                document.BeginMove(wall, new Vector2(-10f, 0f));
                document.MoveTo(new Vector2(-9f, 3f), snap: true);
                document.EndMove();
                break;
            case "move obstacle car":
                document.BeginMove(car, new Vector2(0f, 0f));
                document.MoveTo(new Vector2(1.5f, 1f), snap: true);
                document.EndMove();
                break;
            case "rotate prop": document.Rotate(prop, 15f); break;
            case "rotate obstacle car": document.Rotate(car, -30f); break;
            case "duplicate ramp": document.Duplicate(new EditorItemRef(EditorItemKind.Ramp, 0)); break;
            case "delete wall": document.Delete(wall); break;
            case "set size": ok = document.TrySetField(wall, "size", "5, 1, 0.5", out error); break;
            case "set colour": ok = document.TrySetField(wall, "color", "#102030", out error); break;
            case "set look": ok = document.TrySetField(wall, "look", "hazard-barrier", out error); break;
            case "set name": ok = document.TrySetField(EditorItemRef.Floor, "name", "Tight Turn", out error); break;
            case "set par": ok = document.TrySetField(EditorItemRef.Floor, "par", "42", out error); break;
            case "set floor size": ok = document.TrySetField(EditorItemRef.Floor, "floor.size", "36, 44", out error); break;
            case "set path": ok = document.TrySetField(car, "path", "0, 0, 0; 0, 0, 5; 4, 0, 5", out error); break;
            case "set motion seconds": ok = document.TrySetField(prop, "motion.seconds", "2.5", out error); break;
            default: throw new ArgumentException(edit);
        }

        Assert.True(ok, error);
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void Every_edit_is_one_step_that_undoes_and_redoes_exactly(string edit)
    {
        var document = Furnished();
        var before = Json(document);
        var version = document.Version;

        Apply(document, edit);
        var after = Json(document);
        // Guards the checks below: an edit that changed nothing would make the undo comparison
        // pass for the wrong reason.
        Assert.NotEqual(before, after);
        Assert.True(document.CanUndo);
        Assert.True(document.IsDirty);
        Assert.True(document.Version > version);

        Assert.True(document.Undo());
        Assert.Equal(before, Json(document));
        Assert.False(document.CanUndo);
        // Being dirty is judged against the opened state, so undoing back to it clears the flag.
        Assert.False(document.IsDirty);

        Assert.True(document.Redo());
        Assert.Equal(after, Json(document));
        Assert.False(document.CanRedo);
    }

    [Fact]
    public void A_run_of_edits_undoes_step_by_step_to_the_opened_level_with_each_steps_selection_and_redoes_to_the_end()
    {
        var document = Furnished();
        // Entry 0 is the opened level and entry n the state after n edits, so seven edits give
        // eight entries. The selections list runs in step with it.
        var jsons = new List<string> { Json(document) };
        var selections = new List<EditorItemRef?> { document.Selected };
        // The order matters because edits address items by index. Deleting the wall moves the
        // later barriers down by one, so the edits meant for the wall at index 0 come before it.
        foreach (var edit in new[] { "place cone", "move wall", "rotate prop", "set size", "duplicate ramp", "delete wall", "place start" })
        {
            Apply(document, edit);
            jsons.Add(Json(document));
            selections.Add(document.Selected);
        }

        // The document already stands at the last entry, so the first Undo must reach the one
        // before it: from index 6 down to 0.
        for (var step = jsons.Count - 2; step >= 0; step--)
        {
            Assert.True(document.Undo());
            Assert.Equal(jsons[step], Json(document));
        }

        // At the bottom Undo returns false instead of throwing, and the redos that follow show
        // that the failed call did not harm the history.
        Assert.False(document.Undo());
        for (var step = 1; step < jsons.Count; step++)
        {
            Assert.True(document.Redo());
            Assert.Equal(jsons[step], Json(document));
            // Redo restores the selection as it was after the edit, whereas Undo restores the one
            // from before it.
            Assert.Equal(selections[step], document.Selected);
        }

        Assert.False(document.Redo());
    }

    [Fact]
    public void Undo_brings_back_the_selection_of_before_the_edit_and_a_new_edit_drops_the_redo()
    {
        var document = Furnished();
        var ramp = new EditorItemRef(EditorItemKind.Ramp, 0);
        // A known selection is set first, because Duplicate replaces it with the copy and Undo
        // then has something definite to bring back.
        document.Selected = ramp;
        var copy = document.Duplicate(ramp);
        Assert.Equal(copy, document.Selected);

        document.Undo();
        Assert.Equal(ramp, document.Selected);
        Assert.True(document.CanRedo);

        // The undone duplicate is still waiting to be redone here. A new edit starts another
        // branch, so it must be discarded; the ramp count of 1 confirms that the copy did not
        // return.
        document.Place(Entry("lamp-post"), new Vector2(8f, 8f));
        Assert.False(document.CanRedo);
        Assert.False(document.Redo());
        Assert.Equal(1, document.Count(EditorItemKind.Ramp));
    }

    [Fact]
    public void Selecting_something_the_level_does_not_hold_selects_nothing()
    {
        var document = Furnished();
        // The setter checks the reference against the level and stores null for a missing item.
        // Index 99 is past the end of the barriers, and a start has only index 0.
        document.Selected = new EditorItemRef(EditorItemKind.Barrier, 99);
        Assert.Null(document.Selected);
        document.Selected = new EditorItemRef(EditorItemKind.Start, 1);
        Assert.Null(document.Selected);
        document.Selected = EditorItemRef.Start;
        Assert.Equal(EditorItemRef.Start, document.Selected);
    }
}
