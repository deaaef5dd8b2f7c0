using Game.Content;
using Game.Editor.Model;
using Game.Tests.Content;

namespace Game.Tests.Editor;

public class EditorShippedLevelTests
{
    // The shipped levels use every kind and field the format has, written by hand: the editor must read
    // each of them as it is, show every field in a form it reads back, and change nothing by doing so.
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void A_shipped_level_opens_without_errors_and_its_fields_read_back_unchanged(int number)
    {
        var entry = LevelCatalogue.Load(ShippedContent.Folder).Levels.Single(e => e.Number == number);
        var track = TrackFiles.Load(ContentPaths.TrackFile(ShippedContent.Folder, number)).Value;
        var document = EditorDocument.Open($"level-{number}", entry.Data!, track);

        Assert.DoesNotContain(document.Problems, p => !p.IsWarning);
        var json = Game.UserLevels.LevelFileWriter.ToJson(document.Level);
        foreach (var kind in Enum.GetValues<EditorItemKind>())
        {
            for (var i = 0; i < document.Count(kind); i++)
            {
                var item = new EditorItemRef(kind, i);
                foreach (var field in document.Fields(item))
                {
                    Assert.True(document.TrySetField(item, field.Key, field.Text, out var error), $"{item} {field.Key} \"{field.Text}\": {error}");
                    Assert.False(document.CanUndo, $"{item} {field.Key} \"{field.Text}\" changed the level");
                }
            }
        }

        Assert.False(document.CanUndo, "reading a field back changed the level");
        Assert.Equal(json, Game.UserLevels.LevelFileWriter.ToJson(document.Level));
    }
}
