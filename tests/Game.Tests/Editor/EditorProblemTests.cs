/*
 * Checks the list of problems a level document keeps: which faults it finds, which item and field
 * each one names, and when they go away. Problems follow the level's current state, so they are
 * read again after placing, dragging, undoing or setting a field. The unproven warning stands
 * beside real errors, so SingleError and FirstError filter warnings out. EditorItems.FromField,
 * which turns a field path into an item, is tested on its own.
 */
using System.Numerics;
using Game.Editor.Model;

namespace Game.Tests.Editor;

public class EditorProblemTests
{
    private static EditorPaletteEntry Entry(string id) => EditorPalette.Find(id)!;

    [Fact]
    public void A_new_level_is_sound_and_only_warned_as_unproven_until_a_test_drive_wins()
    {
        var document = EditorDocument.NewLevel();
        var problem = Assert.Single(document.Problems);
        Assert.True(problem.IsWarning);
        Assert.Null(problem.Item);
        Assert.Equal("editor_problem_not_proven", problem.MessageKey);

        document.SetProvenTrack(new Game.Content.TrackData { Level = 0, Vehicle = 0, StepsPerSecond = 60, Segments = [] });
        Assert.Empty(document.Problems);
        Assert.NotNull(document.ProvenTrack);

        // The track proves the level as it was: an edit leaves it behind, undoing the edit brings it back.
        document.Place(Entry("cone"), new Vector2(8f, 0f));
        Assert.Null(document.ProvenTrack);
        Assert.Single(document.Problems);
        document.Undo();
        Assert.NotNull(document.ProvenTrack);
    }

    [Fact]
    public void Every_palette_entry_placed_on_open_floor_leaves_the_level_without_errors()
    {
        foreach (var entry in EditorPalette.All)
        {
            var document = EditorDocument.NewLevel();
            // Each entry gets a fresh level, so entries cannot overlap one another. The floor
            // needs a different point, since placing it changes the existing floor.
            document.Place(entry, entry.Kind == EditorItemKind.Floor ? new Vector2(16f, 22f) : new Vector2(6f, 0f));
            // The warning about an unproven level is still in Problems at this point, so HasErrors
            // must not count warnings.
            Assert.False(document.HasErrors, $"{entry.Id}: {string.Join("; ", document.Problems)}");
        }
    }

    /// <summary>
    /// Fails on a second error as well as on none, so using it also claims that one fault is not
    /// reported twice.
    /// </summary>
    private static EditorProblem SingleError(EditorDocument document) => Assert.Single(document.Problems, p => !p.IsWarning);

    // Something standing on the start also closes the way out of it: the thing on the start comes first.
    private static EditorProblem FirstError(EditorDocument document) => document.Problems.First(p => !p.IsWarning);

    [Fact]
    public void A_cone_on_the_start_is_named_as_the_fault_and_moving_it_away_clears_it()
    {
        var document = EditorDocument.NewLevel();
        // The wall takes index 0, so the cone's path must read barriers[1]; an index that was
        // stuck at zero would show.
        document.Place(Entry("wall"), new Vector2(-8f, 0f));
        var cone = document.Place(Entry("cone"), new Vector2(0.5f, -14f));

        var problem = FirstError(document);
        Assert.Equal(cone, problem.Item);
        Assert.Equal("barriers[1]", problem.Field);
        Assert.Equal("barriers[1]: overlaps the car at the start point", problem.Message);

        // Seen during the drag, gone once the cone is clear.
        document.BeginMove(cone, new Vector2(0.5f, -14f));
        document.MoveTo(new Vector2(6f, -14f), snap: true);
        Assert.False(document.HasErrors);
        document.EndMove();
        Assert.False(document.HasErrors);

        // One Undo takes back the whole drag, and the error returns with the cone's old place.
        document.Undo();
        Assert.Equal(cone, FirstError(document).Item);
    }

    [Fact]
    public void A_bay_walled_off_from_the_start_is_named_and_a_wall_across_it_is_named_too()
    {
        var document = EditorDocument.NewLevel();
        // A wall right across the 30 m floor between the start and the bay.
        var wall = document.Place(Entry("wall"), new Vector2(0f, 0f));
        // Centred on x = 0, a length of 30 reaches from -15 to 15 and leaves no gap at either
        // side.
        Assert.True(document.TrySetField(wall, "size", "30, 1.2, 0.4", out _));

        var unreachable = SingleError(document);
        Assert.Equal(EditorItemRef.Finish, unreachable.Item);
        Assert.Contains("cannot be reached from the start", unreachable.Message);

        // Only the size is undone. The wall stays at its first length with room to drive round it,
        // and still holds index 0, which is why the barrier placed next is barriers[1].
        document.Undo();
        Assert.False(document.HasErrors);

        var across = document.Place(Entry("hazard-barrier"), new Vector2(0f, 14f));
        // The barrier across the bay must give the overlap alone, without a second error saying
        // the bay cannot be reached.
        var overlap = SingleError(document);
        Assert.Equal(across, overlap.Item);
        Assert.Equal("barriers[1]: overlaps the finish bay", overlap.Message);
    }

    [Fact]
    public void A_start_moved_into_a_parked_car_names_the_car_and_one_moved_off_the_floor_names_the_start()
    {
        var document = EditorDocument.NewLevel();
        var car = document.Place(Entry("parked-car"), new Vector2(8f, 0f));
        // Placing a start moves the one the level has. It is the start that moved, yet the error
        // has to name the car it now overlaps.
        document.Place(Entry("start"), new Vector2(8.5f, 1f));
        Assert.Equal(car, FirstError(document).Item);

        // The floor ends at x = 15, so the point itself is still on it. Half a metre is too little
        // for what stands there, which makes this an error of the start's position.
        document.Place(Entry("start"), new Vector2(14.5f, -14f));
        var off = FirstError(document);
        Assert.Equal(EditorItemRef.Start, off.Item);
        Assert.Equal("start.position", off.Field);
    }

    /// <summary>
    /// The first name in the path picks the kind and the number in its brackets the index; the rest
    /// is ignored, so "hurdleCars[0].path[1]" gives car 0. Settings of the whole level, such as
    /// name and par, go to the floor, and confetti goes to the finish. A list without an index, an
    /// index that is not a number or an unknown name gives null.
    /// </summary>
    public static TheoryData<string, string?> FieldPaths => new()
    {
        { "barriers[2].size", "Barrier 2" },
        { "decorations[0]", "Decoration 0" },
        { "spikeStrips[11].side", "SpikeStrip 11" },
        { "ramps[1].axis", "Ramp 1" },
        { "props[3].motion.seconds", "Prop 3" },
        { "hurdleCars[0].path[1]", "HurdleCar 0" },
        { "start.position", "Start 0" },
        { "finish.markings.lineWidth", "Finish 0" },
        { "confetti.count", "Finish 0" },
        { "name", "Floor 0" },
        { "par", "Floor 0" },
        { "floor.size", "Floor 0" },
        { "barriers", null },
        { "", null },
        { "track", null },
        { "barriers[x]", null },
    };

    [Theory]
    [MemberData(nameof(FieldPaths))]
    public void A_problems_field_path_names_the_thing_at_fault(string field, string? expected)
    {
        var item = EditorItems.FromField(field);
        Assert.Equal(expected, item is { } found ? $"{found.Kind} {found.Index}" : null);
    }

    [Fact]
    public void A_level_opened_with_a_fault_shows_it_without_losing_anything()
    {
        var faulty = EditorDocument.NewLevel().Level;
        // Set straight on the level data, because TrySetField refuses a negative reward.
        faulty.Reward = -5;
        var document = EditorDocument.Open("faulty", faulty, null);

        var problem = SingleError(document);
        Assert.Equal(EditorItemRef.Floor, problem.Item);
        // Opening must keep the faulty value as it is and not clamp it to the allowed range.
        Assert.Equal(-5, document.Level.Reward);

        // Other fields still take edits while the fault stands, and the fault can be mended.
        Assert.True(document.TrySetField(EditorItemRef.Floor, "par", "30", out var error), error);
        // Both edits succeed because a text is judged by its own field and not by whether the
        // whole level is sound; the reward of 20 then removes the only error.
        Assert.True(document.TrySetField(EditorItemRef.Floor, "reward", "20", out error), error);
        Assert.False(document.HasErrors);
    }
}
