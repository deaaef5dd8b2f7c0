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
            document.Place(entry, entry.Kind == EditorItemKind.Floor ? new Vector2(16f, 22f) : new Vector2(6f, 0f));
            Assert.False(document.HasErrors, $"{entry.Id}: {string.Join("; ", document.Problems)}");
        }
    }
}
