/*
 * Guards the editor's palette against the translation table and against the level format. One test
 * places every palette entry in a new document and gathers the label keys of the entries, their
 * fields and their choices, then looks for each in the table; the other pins the palette's kinds
 * and its order.
 */
using System.Numerics;
using Game.Editor.Model;
using Game.Localization;

namespace Game.Tests.Editor;

public class EditorTextsTests
{
    [Fact]
    public void Every_label_the_editor_shows_has_a_translation_in_the_table()
    {
        var table = LocalizationData.Load(LocalizationData.ResourceName, null);
        var keys = table.localizationItems.Select(i => i.key).ToHashSet(StringComparer.Ordinal);
        // Seeded by hand because the loop below gathers only palette, field and choice labels, not
        // problem texts.
        var wanted = new HashSet<string>(StringComparer.Ordinal) { "editor_problem_not_proven" };

        var document = EditorDocument.NewLevel();
        foreach (var entry in EditorPalette.All)
        {
            wanted.Add(entry.LabelKey);
            var placed = document.Place(entry, entry.Kind == EditorItemKind.Floor ? new Vector2(16f, 22f) : new Vector2(5f, 0f));
            foreach (var field in document.Fields(placed))
            {
                wanted.Add(field.LabelKey);
                wanted.UnionWith(field.ChoiceLabelKeys);
            }
        }

        // The difference is what is missing, so a failure prints the untranslated keys in a stable
        // order.
        Assert.Empty(wanted.Except(keys).Order(StringComparer.Ordinal));
        Assert.Equal(EditorPalette.All.Count, EditorPalette.All.Select(e => e.Id).Distinct().Count());
    }

    [Fact]
    public void The_palette_offers_every_kind_a_level_file_holds()
    {
        // Compared as sets, since several entries may share a kind; a new enum value without a
        // palette entry fails here.
        Assert.Equal(Enum.GetValues<EditorItemKind>().ToHashSet(), EditorPalette.All.Select(e => e.Kind).ToHashSet());
        Assert.Equal(
            ["wall", "kerb", "cone", "parked-car", "hazard-barrier", "spike-strip", "turntable", "sliding-prop", "swinging-prop", "obstacle-car", "lamp-post", "line", "start", "finish", "floor"],
            EditorPalette.All.Select(e => e.Id));
    }
}
