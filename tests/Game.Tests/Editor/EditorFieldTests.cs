/*
 * Checks how an item's properties are read and set as text. Fields lists each property with its
 * key, text, type and choices, and TrySetField either applies a typed text as an undo step or
 * refuses it with a reason and leaves the document alone. Most tests share Furnished, a reopened
 * level holding the placeable entries of the palette, so item indexes follow the order of the
 * palette and the history starts empty.
 */
using System.Numerics;
using Game.Editor.Model;

namespace Game.Tests.Editor;

public class EditorFieldTests
{
    // One of everything the palette places, so every kind's fields are there to read and set.
    private static EditorDocument Furnished()
    {
        var document = EditorDocument.NewLevel();
        var x = -12f;
        foreach (var entry in EditorPalette.All)
        {
            // Single kinds such as start, finish and floor already exist in a new level, and
            // placing one changes it instead of adding another, so they are skipped.
            if (!new EditorItemRef(entry.Kind, 0).IsSingle)
            {
                document.Place(entry, new Vector2(x, 0f));
                x += 2f;
            }
        }

        // Opening the level afresh drops the steps made by the placements, which the CanUndo
        // checks below rely on.
        return EditorDocument.Open("furnished", document.Level, null);
    }

    private static IEnumerable<EditorItemRef> AllItems(EditorDocument document)
    {
        foreach (var kind in Enum.GetValues<EditorItemKind>())
        {
            for (var i = 0; i < document.Count(kind); i++)
            {
                yield return new EditorItemRef(kind, i);
            }
        }
    }

    /// <summary>
    /// Single throws when the key is missing or appears twice, so this also demands that keys are
    /// unique within an item.
    /// </summary>
    private static string TextOf(EditorDocument document, EditorItemRef item, string key) =>
        document.Fields(item).Single(f => f.Key == key).Text;

    [Fact]
    public void Every_field_of_every_kind_reads_back_its_own_text_without_a_change()
    {
        var document = Furnished();
        // Gathers the keys seen across the whole level, so the last assertion can tell that the
        // loop really reached the expected fields and did not pass on a thin list.
        var keys = new HashSet<string>();
        foreach (var item in AllItems(document))
        {
            var fields = document.Fields(item);
            Assert.NotEmpty(fields);
            foreach (var field in fields)
            {
                keys.Add(field.Key);
                // The text a field shows must be accepted back as typed input. Setting it to the
                // same value must not add a step, which the CanUndo check after the loops confirms
                // for all fields together.
                Assert.True(document.TrySetField(item, field.Key, field.Text, out var error), $"{item} {field.Key} \"{field.Text}\": {error}");
                // Choices are filled for the choice type and empty for the other types, and each
                // choice needs its own label key, since the two lists are matched by count.
                Assert.Equal(field.Type == EditorFieldType.Choice, field.Choices.Count > 0);
                Assert.Equal(field.Choices.Count, field.ChoiceLabelKeys.Count);
                if (field.Type == EditorFieldType.Choice)
                {
                    Assert.Contains(field.Text, field.Choices);
                }
            }
        }

        Assert.False(document.CanUndo);
        // Superset takes the required keys first: the level may offer more fields than these, but
        // not fewer.
        Assert.Superset(new HashSet<string> { "size", "color", "look", "yaw", "motion.seconds", "motion.amount", "speed", "loop", "side", "name", "reward", "par", "floor.size" }, keys);
    }

    /// <summary>
    /// The shown text is a normalised form of the typed one. Brackets are dropped, spaces may stand
    /// for commas, outer blanks are trimmed, "A0B1C2" becomes "#a0b1c2" and "Parked-Car" is matched
    /// without regard to case. Changing how values are formatted breaks these rows even when
    /// parsing still works.
    /// </summary>
    public static TheoryData<string, int, string, string, string> GoodTexts => new()
    {
        // kind, index, field, typed text, text shown after
        { "Barrier", 0, "size", "[5, 1.5, 0.25]", "5, 1.5, 0.25" },
        { "Barrier", 0, "position", "3 0 -2", "3, 0, -2" },
        { "Barrier", 0, "yaw", " 37.5 ", "37.5" },
        { "Barrier", 0, "color", "A0B1C2", "#a0b1c2" },
        { "Barrier", 0, "color", "", "" },
        { "Barrier", 0, "look", "Parked-Car", "parked-car" },
        { "Barrier", 0, "shape", "cylinder", "cylinder" },
        { "Floor", 0, "name", "  Tight Turn ", "Tight Turn" },
        { "Floor", 0, "reward", "250", "250" },
        { "Floor", 0, "par", "", "" },
        { "Floor", 0, "par", "45", "45" },
        { "Floor", 0, "floor.size", "40, 60", "40, 60" },
        { "Ramp", 0, "speed", "-20", "-20" },
        { "Prop", 0, "motion.kind", "rotate", "rotate" },
        { "HurdleCar", 0, "loop", "yes", "yes" },
        { "HurdleCar", 0, "path", "0, 0, 8; 0, 0, 14; 6, 0, 14", "0, 0, 8; 0, 0, 14; 6, 0, 14" },
        { "SpikeStrip", 0, "side", "back", "back" },
        { "Finish", 0, "markings.lineWidth", "0.2", "0.2" },
    };

    [Theory]
    [MemberData(nameof(GoodTexts))]
    public void Good_text_sets_the_field_as_one_step(string kind, int index, string key, string text, string shown)
    {
        var document = Furnished();
        var item = new EditorItemRef(Enum.Parse<EditorItemKind>(kind), index);

        Assert.True(document.TrySetField(item, key, text, out var error), error);
        Assert.Null(error);
        Assert.Equal(shown, TextOf(document, item, key));
        Assert.False(document.HasErrors, string.Join("; ", document.Problems));
        // A row may type the value the field already has, which adds no step. When there is one, a
        // single Undo must clear the history, so no text may cost two steps.
        var wasChange = document.CanUndo;
        if (wasChange)
        {
            document.Undo();
            Assert.False(document.CanUndo);
        }
    }

    /// <summary>
    /// The last column is matched as a part of the error, so wording around it may change. Some
    /// fields have two separate refusals: a yaw of "ninety" is not a number, while 4000 is one but
    /// lies outside -3600 to 3600.
    /// </summary>
    public static TheoryData<string, string, string, string> BadTexts => new()
    {
        // kind, field, typed text, part of the reason
        { "Barrier", "size", "5, 1", "expected 3 numbers" },
        { "Barrier", "size", "5, x, 1", "expected 3 numbers" },
        { "Barrier", "size", "5, -1, 1", "expected three positive numbers" },
        { "Barrier", "yaw", "ninety", "expected a number" },
        { "Barrier", "yaw", "NaN", "expected a number" },
        { "Barrier", "yaw", "4000", "expected a number from -3600 to 3600" },
        { "Barrier", "color", "#12345", "expected a colour" },
        { "Barrier", "look", "tree", "expected one of wall, cone, parked-car, kerb, hazard-barrier" },
        { "Barrier", "position", "0, 0, 900", "expected coordinates from -500 to 500" },
        { "Floor", "name", "   ", "expected a non-empty text" },
        { "Floor", "reward", "12.5", "expected a whole number" },
        { "Floor", "reward", "-3", "expected a whole number from 0 to 100000" },
        { "Floor", "par", "0", "expected a positive number of seconds" },
        { "Floor", "floor.size", "40", "expected 2 numbers" },
        { "Ramp", "speed", "0", "non-zero" },
        { "Ramp", "axis", "0, 0, 0", "zero vector" },
        { "Prop", "motion.seconds", "0", "expected a positive number" },
        { "Prop", "motion.seconds", "5000", "expected a number from 0.01 to 3600" },
        { "HurdleCar", "path", "0, 0, 8", "at least two points" },
        { "HurdleCar", "path", "0, 0, 8; 1, 2", "point 2 reads \"1, 2\"" },
        { "HurdleCar", "loop", "maybe", "expected one of no, yes" },
        { "Cone", "size", "0.4, 0.7, 0.6", "must be equal" },
        { "Barrier", "mass", "3", "no field \"mass\"" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Bad_text_changes_nothing_and_says_why(string kind, string key, string text, string reason)
    {
        var document = Furnished();
        // A cone is stored as a barrier, so "Cone" is not parsed as a kind but mapped to index 2,
        // the third barrier Furnished places. Reordering the palette would make this row test
        // another thing.
        var item = kind == "Cone"
            ? new EditorItemRef(EditorItemKind.Barrier, 2)
            : new EditorItemRef(Enum.Parse<EditorItemKind>(kind), 0);
        // ToList reads the texts now. A lazy query would run only at the final comparison, after
        // the attempt, and could then never differ.
        var before = document.Fields(item).Select(f => f.Text).ToList();
        var version = document.Version;

        Assert.False(document.TrySetField(item, key, text, out var error));

        Assert.NotNull(error);
        Assert.Contains(reason, error);
        // A refused text must not raise Version either, so nothing that watches it sees a change.
        Assert.Equal(version, document.Version);
        Assert.False(document.CanUndo);
        Assert.Equal(before, document.Fields(item).Select(f => f.Text));
    }

    [Fact]
    public void A_thing_placed_a_hair_off_the_axes_shows_plain_zeros()
    {
        var document = EditorDocument.NewLevel();
        // Both coordinates are negative and round to zero, which plain number formatting could
        // show as "-0".
        var cone = document.Place(EditorPalette.Find("cone")!, new Vector2(-0.0002f, -0.0004f));
        Assert.Equal("0, 0, 0", TextOf(document, cone, "position"));
    }

    [Fact]
    public void A_box_turned_to_a_cylinder_takes_its_larger_side_as_its_diameter()
    {
        var document = Furnished();
        var wall = new EditorItemRef(EditorItemKind.Barrier, 0);
        Assert.True(document.TrySetField(wall, "shape", "cylinder", out _));
        // The wall is 4 long and 1.2 high. A cylinder needs equal X and Z, so both take the larger
        // side, 4, and the height in the middle stays.
        Assert.Equal("4, 1.2, 4", TextOf(document, wall, "size"));
        Assert.True(document.FootprintOf(wall).IsRound);
    }

    [Fact]
    public void Setting_a_props_position_or_yaw_carries_its_trigger_as_a_drag_or_turn_would()
    {
        var document = Furnished();
        var prop = new EditorItemRef(EditorItemKind.Prop, 0);
        var data = document.Level.Props![0];
        // The distance from prop to trigger is taken before the edit; the trigger must keep it
        // when the prop moves to (1, 0, 2).
        var offset = data.Trigger!.Position!.Value - data.Position!.Value;

        Assert.True(document.TrySetField(prop, "position", "1, 0, 2", out _));
        Assert.Equal(new Vector3(1f, 0f, 2f) + offset, document.Level.Props![0].Trigger!.Position!.Value);

        Assert.True(document.TrySetField(prop, "yaw", "270", out _));
        Assert.Equal("270", TextOf(document, prop, "yaw"));
        // The prop keeps the yaw as typed, 270, while the trigger's turned yaw is brought to the
        // equal angle 270 - 360 = -90.
        Assert.Equal(-90f, document.Level.Props![0].Trigger!.Yaw);
    }
}
