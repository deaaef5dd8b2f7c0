/*
 * Tests the reading of route files, the lists of legs that describe a drive through a level.
 * Malformed texts go straight to the parser and must come back as null with an exact message that
 * leads to the faulty field. Broken JSON and a missing file must also be reported through the
 * error text instead of an exception. Finally the routes of the levels in the catalogue are loaded
 * from the route folder.
 */
using Game.Content;
using TrackTools;

namespace TrackTools.Tests;

public sealed class RouteFilesTests
{
    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay as JSON.
    /// Level 2 is the default because the tests parse as level 2, which leaves the legs as the only
    /// possible fault.
    /// </summary>
    private static string Route(string legs, int level = 2) => $$"""{"level": {{level}}, "legs": [{{legs}}]}""";

    /// <summary>
    /// Expected messages omit the file name, which the test puts in front. Legs are counted from 0,
    /// so a fault in the second one reads legs[1]. The value 1e39 is valid JSON but beyond the
    /// range of a float, whose largest value is about 3.4e38. The last two texts bypass the helper
    /// because it supplies the level and the outer object.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        // A typo or another kind's field would otherwise be dropped and drive a different line.
        { Route("""{"leg": "go-to", "to": [1, 2], "speed": 1, "whitin": 0.3}"""), "legs[0].whitin: unknown field" },
        { Route("""{"leg": "halt"}, {"leg": "halt", "speed": 1}"""), "legs[1].speed: not a field of a halt leg" },
        { Route("""{"leg": "go-to", "to": [1, 2], "speed": 1, "speed": 2}"""), "legs[0].speed: given twice" },
        { Route("""{"leg": "go-to", "to": [1, 2]}"""), "legs[0].speed: required" },
        { Route("""{"leg": "goto", "to": [1, 2], "speed": 1}"""), "legs[0].leg: expected \"go-to\", \"arc\", \"halt\" or \"ride\", found \"goto\"" },
        { Route("""{"to": [1, 2], "speed": 1}"""), "legs[0].leg: required" },
        { Route("""{"leg": "go-to", "to": [1, 2, 3], "speed": 1}"""), "legs[0].to: expected [x, z], found [1, 2, 3]" },
        { Route("""{"leg": "go-to", "to": [1, "2"], "speed": 1}"""), "legs[0].to[1]: expected a number, found \"2\"" },
        { Route("""{"leg": "go-to", "to": [1, 2], "speed": 0}"""), "legs[0].speed: expected a speed other than 0 (negative drives backwards)" },
        { Route("""{"leg": "go-to", "to": [1, 2], "speed": 1, "within": 0}"""), "legs[0].within: expected a number above 0, found 0" },
        { Route("""{"leg": "arc", "steer": 1.5, "untilYaw": 90, "speed": 1}"""), "legs[0].steer: expected a number from -1 to 1, found 1.5" },
        { Route("""{"leg": "ride", "untilYaw": 1e39}"""), "legs[0].untilYaw: expected a number, found 1e39" },
        { Route("""{"leg": "ride", "untilYaw": 90, "note": 3}"""), "legs[0].note: expected a text in quotes, found 3" },
        { Route("", level: 2), "legs: expected a list of one or more legs in [ ], found []" },
        { Route("""{"leg": "halt"}""", level: 3), "level: says level 3, but the file is the route of level 2" },
        { """{"legs": [{"leg": "halt"}]}""", "level: required" },
        { """[{"leg": "halt"}]""", "expected an object in { }, found [{\"leg\": \"halt\"}]" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_route_is_refused_naming_the_file_and_the_field(string text, string expected)
    {
        Assert.Null(RouteFiles.Parse("level-2.json", text, 2, out var error));
        Assert.Equal("level-2.json: " + expected, error);
    }

    [Fact]
    public void Broken_json_and_a_missing_file_are_reported_not_thrown()
    {
        // The text stops inside the list of legs; the check leaves the column open.
        Assert.Null(RouteFiles.Parse("level-2.json", """{"level": 2, "legs": [""", 2, out var error));
        Assert.StartsWith("level-2.json: not valid JSON (line 1, column ", error, StringComparison.Ordinal);

        using var folder = new TempFolder();
        // The fresh folder is empty and File only builds a path, so there is nothing to read.
        Assert.Null(RouteFiles.Load(folder.File("level-2.json"), 2, out error));
        Assert.StartsWith("level-2.json: cannot be read (", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_level_has_a_route_that_loads()
    {
        var content = ContentPaths.Find();
        Assert.NotNull(content);
        var levels = LevelCatalogue.Load(content).Levels;
        // Without this an empty catalogue would skip the loop and pass.
        Assert.NotEmpty(levels);
        foreach (var entry in levels)
        {
            var path = Path.Combine(RouteFiles.Folder, RouteFiles.FileName(entry.Number));
            // The pattern rejects null as well as an empty list of legs.
            Assert.True(RouteFiles.Load(path, entry.Number, out var error) is { Length: > 0 }, error);
        }
    }
}
