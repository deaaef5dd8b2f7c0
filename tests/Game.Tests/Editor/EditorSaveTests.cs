/*
 * Checks that an editor document survives being written and read back, and that its dirty flag
 * follows edits, proofs, saves and undo. Built makes one well-filled document, which one test
 * sends through LevelFileWriter and LevelLoader directly and another through a UserLevels store.
 * Both compare levels by their JSON text. The last test needs its steps in the order written,
 * because each assertion depends on the undo history that the earlier steps left.
 */
using System.Numerics;
using Game.Content;
using Game.Editor.Model;
using Game.UserLevels;

namespace Game.Tests.Editor;

public class EditorSaveTests
{
    private static EditorPaletteEntry Entry(string id) => EditorPalette.Find(id)!;

    // Everything the palette offers, turned, recoloured and retimed, so every field a save writes is set.
    private static EditorDocument Built()
    {
        var document = EditorDocument.NewLevel();
        var x = -12f;
        foreach (var entry in EditorPalette.All)
        {
            // The skipped kinds do not move x on, so the placed row has no gaps; the start is
            // placed by name further down.
            if (new EditorItemRef(entry.Kind, 0).IsSingle)
            {
                continue;
            }

            var item = document.Place(entry, new Vector2(x, 2f));
            document.Rotate(item, 15f);
            x += 2.4f;
        }

        // Each result is asserted because a refused field would stay unset and quietly drop out of
        // the round trip. The accented name puts a non-ASCII letter through it, and the three item
        // references with index 0 rely on the loop above having placed one of each kind.
        Assert.True(document.TrySetField(EditorItemRef.Floor, "par", "40", out _));
        Assert.True(document.TrySetField(EditorItemRef.Floor, "name", "Café Corner", out _));
        Assert.True(document.TrySetField(new EditorItemRef(EditorItemKind.Barrier, 0), "color", "#336699", out _));
        Assert.True(document.TrySetField(new EditorItemRef(EditorItemKind.HurdleCar, 0), "loop", "yes", out _));
        Assert.True(document.TrySetField(new EditorItemRef(EditorItemKind.SpikeStrip, 0), "side", "back", out _));
        document.Place(Entry("start"), new Vector2(2.5f, -13f));
        document.Rotate(EditorItemRef.Start, -30f);
        return document;
    }

    [Fact]
    public void A_document_written_as_a_level_file_reads_back_equal_and_opens_as_it_was()
    {
        var document = Built();
        var json = LevelFileWriter.ToJson(document.Level);

        var loaded = LevelLoader.Parse("built.json", json);
        Assert.False(loaded.HasErrors, string.Join("; ", loaded.Problems));
        // Writing the loaded level again turns the comparison into one of plain text: a written
        // value that was lost or altered on reading shows up as different JSON.
        Assert.Equal(json, LevelFileWriter.ToJson(loaded.Value!));

        var reopened = EditorDocument.Open("built", loaded.Value!, null);
        Assert.Equal(json, LevelFileWriter.ToJson(reopened.Level));
        Assert.Equal(document.Problems.Select(p => p.Message), reopened.Problems.Select(p => p.Message));
        Assert.False(reopened.IsDirty);
        Assert.False(reopened.CanUndo);
        foreach (var kind in Enum.GetValues<EditorItemKind>())
        {
            Assert.Equal(document.Count(kind), reopened.Count(kind));
            for (var i = 0; i < document.Count(kind); i++)
            {
                var item = new EditorItemRef(kind, i);
                Assert.Equal(document.Fields(item).Select(f => f.Text), reopened.Fields(item).Select(f => f.Text));
            }
        }
    }

    [Fact]
    public void Saving_through_the_players_store_and_loading_back_gives_the_same_level_and_its_proof()
    {
        var store = new Game.UserLevels.UserLevels(null, null);
        var document = Built();
        var track = new TrackData { Level = 1, Vehicle = 0, StepsPerSecond = 60, Segments = [new TrackSegmentData { Steps = 120, Throttle = 1 }] };
        document.SetProvenTrack(track);

        Assert.True(store.TrySave("corner", document.Level, document.ProvenTrack, out var error), error);
        // TrySave was handed the level and the track, not the document, so the document has to be
        // told separately that it now matches the store.
        document.MarkSaved("corner");
        Assert.False(document.IsDirty);

        var loaded = store.Load("corner");
        Assert.False(loaded.HasErrors, string.Join("; ", loaded.Problems));
        // The proof is loaded apart from the level and joined to it again here, as the third
        // argument of Open.
        var reopened = EditorDocument.Open("corner", loaded.Value!, store.LoadTrack("corner").Value);
        Assert.Equal(LevelFileWriter.ToJson(document.Level), LevelFileWriter.ToJson(reopened.Level));
        Assert.NotNull(reopened.ProvenTrack);
        Assert.DoesNotContain(reopened.Problems, p => p.MessageKey == "editor_problem_not_proven");
    }

    [Fact]
    public void The_document_is_dirty_after_an_edit_or_a_new_proof_and_clean_again_when_undone_to_the_save()
    {
        var document = EditorDocument.NewLevel();
        Assert.False(document.IsDirty);
        Assert.Equal("", document.Name);

        var cone = document.Place(Entry("cone"), new Vector2(5f, 0f));
        Assert.True(document.IsDirty);
        document.MarkSaved("cones");
        Assert.Equal("cones", document.Name);
        Assert.False(document.IsDirty);

        document.Rotate(cone, 15f);
        Assert.True(document.IsDirty);
        document.Undo();
        // Dirty is judged against the saved state, so undoing the one edit made since the save is
        // enough to be clean again.
        Assert.False(document.IsDirty);

        document.SetProvenTrack(new TrackData { Level = 0, Vehicle = 0, StepsPerSecond = 60, Segments = [] });
        Assert.True(document.IsDirty);
        document.MarkSaved("cones");
        Assert.False(document.IsDirty);

        // Undone past the save and edited on another way: the saved state is out of reach.
        document.Undo();
        document.Place(Entry("wall"), new Vector2(-5f, 0f));
        // One step undone and one added leave the history as deep as it was at the save, yet with
        // other content; comparing depths alone would wrongly report a clean document here.
        Assert.True(document.IsDirty);
        document.Undo();
        Assert.True(document.IsDirty);
    }
}
