/*
 * Checks that LevelFileWriter and LevelLoader agree: a level turned into JSON and parsed again
 * must equal the one it came from. The shipped levels and the level from EveryFieldLevel go
 * through this round trip and are compared by LevelEquality. A sparse level shows that unset
 * fields are left out of the text, and the last test pins down the line layout of the file.
 */
using Game.Content;
using Game.Tests.Content;
using Game.UserLevels;

namespace Game.Tests.UserLevels;

public sealed class LevelFileWriterTests
{
    public static TheoryData<int> ShippedNumbers => ShippedLevels.Numbers;

    [Theory]
    [MemberData(nameof(ShippedNumbers))]
    public void A_shipped_level_reads_back_equal(int number)
    {
        var original = LevelLoader.Load(ContentPaths.LevelFile(ShippedContent.Folder, number));
        Assert.False(original.HasErrors, string.Join("\n", original.Problems));

        var written = LevelFileWriter.ToJson(original.Value!);
        var back = LevelLoader.Parse("written.json", written);

        // Asks for more than HasErrors does: the written text may not raise a problem of any kind.
        Assert.Empty(back.Problems);
        LevelEquality.AssertEqual(original.Value, back.Value);
    }

    [Fact]
    public void A_level_with_every_field_reads_back_equal_and_one_left_out_stays_out()
    {
        var level = EveryFieldLevel.Create();
        // The fixture must keep up with the format: a new field left out of it would pass unseen.
        Assert.Empty(LevelEquality.NullFields(level));

        var back = LevelLoader.Parse("written.json", LevelFileWriter.ToJson(level));
        Assert.False(back.HasErrors, string.Join("\n", back.Problems));
        LevelEquality.AssertEqual(level, back.Value);

        // The sparse level leaves Par, Confetti and a barrier's colour unset. They must come back
        // as null, yet the text may not hold the word null anywhere, so the fixture's own texts
        // must not contain it either.
        var sparse = LevelFixture.Create();
        var json = LevelFileWriter.ToJson(sparse);
        var sparseBack = LevelLoader.Parse("sparse.json", json).Value!;
        Assert.Null(sparseBack.Par);
        Assert.Null(sparseBack.Confetti);
        Assert.Null(sparseBack.Barriers![0].Color);
        Assert.DoesNotContain("\"par\"", json, StringComparison.Ordinal);
        Assert.DoesNotContain("null", json, StringComparison.Ordinal);
    }

    [Fact]
    public void The_file_has_a_field_a_line_and_an_object_of_a_list_a_line()
    {
        var level = EveryFieldLevel.Create();
        // Two barriers from the fixture and two cones make the four entries counted below.
        level.Barriers = [.. level.Barriers!, LevelFixture.Cone(3f, 3f), LevelFixture.Cone(4f, 3f)];
        var lines = LevelFileWriter.ToJson(level).Split('\n');

        Assert.Equal("{", lines[0]);
        Assert.Contains("  \"name\": \"Every field: \\\"quoted\\\", Café\",", lines);
        Assert.Contains("  \"floor\": {\"size\":[40,60.5]},", lines);
        // The header, four barriers and the closing bracket: six lines, whatever the objects hold.
        var first = Array.IndexOf(lines, "  \"barriers\": [");
        Assert.True(first > 0, "the barriers list opens on its own line");
        // With the header at index first, the barriers take first + 1 to first + 4 and the bracket
        // first + 5. Its comma shows that another field follows the list.
        Assert.Equal("  ],", lines[first + 5]);
        for (var i = first + 1; i <= first + 4; i++)
        {
            Assert.StartsWith("    {", lines[i], StringComparison.Ordinal);
        }
    }
}
