/*
 * Spoils one field at a time in a valid level, vehicle catalogue or track text and checks the
 * problem that the parser reports. Each row of a table holds a path, the JSON text to put there
 * and the start of the expected message. The test for that table has JsonEdit.Set apply the
 * change, parses the result and passes it to AssertReported, which all the table tests share. The
 * last tests cover text that isn't a JSON object, the position given for a syntax error and a file
 * that can't be read.
 */
using Game.Content;

namespace Game.Tests.Content;

/// <summary>A shipped file with one field spoilt must be reported with the file's name and that field's path, and nothing thrown.</summary>
public class MalformedContentTests
{
    /// <summary>
    /// Three segments, so that rows can aim at segments[0] to segments[2]. It leaves out some
    /// fields, such as the first segment's steer, and must still parse without errors.
    /// </summary>
    private const string Track = """
        { "level": 3, "vehicle": 0, "stepsPerSecond": 60,
          "segments": [ { "steps": 60, "throttle": 1 }, { "steps": 30, "throttle": 1, "steer": 0.5 }, { "steps": 20, "brake": true } ] }
        """;

    /// <summary>
    /// A C# null takes the field out and gives a missing message, while the text "null" writes a
    /// JSON null, which is reported as found. Rows name places in the shipped level 3, so that
    /// level needs at least eight barriers with a cylinder at index 7, two confetti colours and a
    /// decoration. Values such as 1e38 still fit a 32-bit float, so it takes a range check to turn
    /// them down. The decorations row builds one entry more than ContentLimits.MaxDecorations,
    /// which gives 5001.
    /// </summary>
    public static TheoryData<string, string?, string> LevelMistakes => new()
    {
        { "barriers[2].size", "[1, -2, 1]", "level-3.json: barriers[2].size: expected three positive numbers" },
        { "barriers[2].size", "[1, 2]", "level-3.json: barriers[2].size: expected three numbers" },
        { "barriers[0].look", "\"tree\"", "level-3.json: barriers[0].look: expected one of wall, cone, parked-car, kerb, hazard-barrier" },
        { "barriers[1].sise", "[1, 1, 1]", "level-3.json: barriers[1].sise: unknown field" },
        { "barriers[7].size", "[0.4, 0.7, 0.9]", "level-3.json: barriers[7].size: a cylinder's width and length are its diameter" },
        { "barriers[4]", "null", "level-3.json: barriers[4]: expected an object, found null" },
        { "name", null, "level-3.json: name: missing" },
        { "name", "\"  \"", "level-3.json: name: expected a non-empty text" },
        { "reward", "\"lots\"", "level-3.json: reward: expected a whole number" },
        { "reward", "-5", "level-3.json: reward: expected a whole number from 0 to 100000, found -5" },
        { "reward", "2000000000", "level-3.json: reward: expected a whole number from 0 to 100000, found 2000000000" },
        { "par", "0", "level-3.json: par: expected a positive number of seconds up to 1800, found 0" },
        { "par", "-12", "level-3.json: par: expected a positive number of seconds up to 1800, found -12" },
        { "par", "1e39", "level-3.json: par: expected a positive number of seconds up to 1800" },
        { "par", "86400", "level-3.json: par: expected a positive number of seconds up to 1800, found 86400" },
        { "par", "\"soon\"", "level-3.json: par: expected a number" },
        { "floor", null, "level-3.json: floor: missing" },
        { "floor.size", "[3e38, 40]", "level-3.json: floor.size: expected two positive numbers of at most 500, found [3e38, 40]" },
        { "floor.size", "[10000, 10000]", "level-3.json: floor.size: expected two positive numbers of at most 500" },
        { "barriers[2].size", "[2147483648, 1, 0.4]", "level-3.json: barriers[2].size: expected three positive numbers of at most 500" },
        { "barriers[2].position", "[1e38, 0, 0]", "level-3.json: barriers[2].position: expected coordinates from -500 to 500, found [1e38, 0, 0]" },
        { "barriers[2].yaw", "1e30", "level-3.json: barriers[2].yaw: expected a number from -3600 to 3600" },
        { "start.yaw", "-1e20", "level-3.json: start.yaw: expected a number from -3600 to 3600" },
        { "finish.position", "[0, 0, 1e9]", "level-3.json: finish.position: expected coordinates from -500 to 500" },
        { "confetti.spread", "1e30", "level-3.json: confetti.spread: expected a number from 0 to 100" },
        { "floor.size", "[30, 0]", "level-3.json: floor.size: expected two positive numbers" },
        { "start.position", null, "level-3.json: start.position: missing" },
        { "finish.size", "[0, 2, 6]", "level-3.json: finish.size: expected three positive numbers" },
        { "finish.markings.lineWidth", "-0.1", "level-3.json: finish.markings.lineWidth: expected a positive number" },
        { "confetti.colors[1]", "\"pink\"", "level-3.json: confetti.colors[1]: expected a colour written \"#rrggbb\"" },
        { "decorations[0].kind", "\"tree\"", "level-3.json: decorations[0].kind: expected one of line, lamp-post" },
        { "spikeStrips", """[{ "position": [0, 0, 0], "size": [3, 0.2, 1] }]""", "level-3.json: spikeStrips[0].side: missing" },
        { "ramps", """[{ "position": [0, 0, 0], "size": [4, 0.3, 6], "axis": [0, 0, 0], "speed": 20 }]""", "level-3.json: ramps[0].axis: expected a direction" },
        { "hurdleCars", """[{ "size": [1.8, 1.4, 4.4], "path": [[0, 0, 0]], "speed": 3, "trigger": { "position": [0, 0, 5], "size": [4, 2, 2] } }]""", "level-3.json: hurdleCars[0].path: expected at least two points" },
        { "hurdleCars", """[{ "size": [1.8, 1.4, 4.4], "path": [[0, 0, 0], [0, 0, 9]], "speed": 1e38, "trigger": { "position": [0, 0, 5], "size": [4, 2, 2] } }]""", "level-3.json: hurdleCars[0].speed: expected a number from 0 to 100, found 1e38" },
        { "hurdleCars", """[{ "size": [1.8, 1.4, 4.4], "path": [[0, 0, 0], [0, 0, 1e12]], "speed": 3, "trigger": { "position": [0, 0, 5], "size": [4, 2, 2] } }]""", "level-3.json: hurdleCars[0].path[1]: expected coordinates from -500 to 500" },
        { "ramps", """[{ "position": [0, 0, 0], "size": [4, 0.3, 6], "axis": [0, 1, 0], "speed": 1e38 }]""", "level-3.json: ramps[0].speed: expected a number from -3600 to 3600" },
        { "props", """[{ "look": "wall", "position": [0, 0, 0], "size": [4, 1, 0.3], "trigger": { "position": [0, 0, 5], "size": [4, 2, 2] }, "motion": { "kind": "slide", "axis": [1, 0, 0], "amount": 1e38, "seconds": 1 } }]""", "level-3.json: props[0].motion.amount: expected a number from -500 to 500" },
        { "props", """[{ "look": "wall", "position": [0, 0, 0], "size": [4, 1, 0.3], "trigger": { "position": [0, 0, 5], "size": [4, 2, 2] }, "motion": { "kind": "rotate", "axis": [0, 1, 0], "amount": 90, "seconds": 1e-40 } }]""", "level-3.json: props[0].motion.seconds: expected a number from 0.01 to 3600, found 1e-40" },
        { "decorations", "[" + string.Join(", ", Enumerable.Repeat("""{ "kind": "line", "position": [0, 0, 0], "size": [0.1, 0.01, 2] }""", ContentLimits.MaxDecorations + 1)) + "]", "level-3.json: decorations: expected at most 5000 entries, found 5001" },
        { "props", """[{ "look": "wall", "position": [0, 0, 0], "size": [4, 1, 0.3], "trigger": { "position": [0, 0, 5], "size": [4, 2, 2] }, "motion": { "kind": "spin", "axis": [0, 1, 0], "amount": 90, "seconds": 1 } }]""", "level-3.json: props[0].motion.kind: expected one of rotate, slide" },
    };

    /// <summary>
    /// Rows point as far as vehicles[3], so the shipped catalogue needs at least four vehicles, and
    /// the first must be called Pip for the duplicate name row to hold. A rule between two fields
    /// may be reported on the other one: raising pitchMin to 3 gives a message about pitchMax. A
    /// radius of 0 is refused as not positive, while 1e-40 is positive and is refused by the range
    /// from 0.05 to 3.
    /// </summary>
    public static TheoryData<string, string?, string> VehicleMistakes => new()
    {
        { "vehicles[1].price", null, "vehicles.json: vehicles[1].price: missing" },
        { "vehicles[0].price", "100", "vehicles.json: vehicles[0].price: the first vehicle is everyone's from the start and must cost 0" },
        { "vehicles[2].kind", "\"truck\"", "vehicles.json: vehicles[2].kind: expected one of own, package" },
        { "vehicles[1].name", "\"Pip\"", "vehicles.json: vehicles[1].name: \"Pip\" is already the name of an earlier vehicle" },
        { "vehicles[1].wheels.frontLeft", "[0.8, 0.3, 1.3]", "vehicles.json: vehicles[1].wheels.frontLeft: expected x below 0 and z above 0" },
        { "vehicles[0].wheels.radius", "0", "vehicles.json: vehicles[0].wheels.radius: expected a positive number, found 0" },
        { "vehicles[3].engineSound.pitchMin", "3", "vehicles.json: vehicles[3].engineSound.pitchMax: must not be lower than pitchMin" },
        { "vehicles[2].mass", "\"heavy\"", "vehicles.json: vehicles[2].mass: expected a number" },
        { "vehicles[0].centerOfMass", "[0, 0.4, 3]", "vehicles.json: vehicles[0].centerOfMass: lies outside the vehicle's size" },
        { "vehicles[1].model.cabin", null, "vehicles.json: vehicles[1].model.cabin: missing" },
        { "vehicles[1].lights.reverse", "[]", "vehicles.json: vehicles[1].lights.reverse: expected at least one lamp position" },
        { "vehicles[0].suspension.targetPosition", "1.5", "vehicles.json: vehicles[0].suspension.targetPosition: expected a number from 0 to 1, found 1.5" },
        { "vehicles", "[]", "vehicles.json: vehicles: expected at least one vehicle" },
        { "vehicles[1].mass", "1e38", "vehicles.json: vehicles[1].mass: expected a number from 10 to 100000, found 1e38" },
        { "vehicles[1].mass", "1e-40", "vehicles.json: vehicles[1].mass: expected a number from 10 to 100000, found 1e-40" },
        { "vehicles[0].wheels.radius", "1e38", "vehicles.json: vehicles[0].wheels.radius: expected a number from 0.05 to 3" },
        { "vehicles[0].wheels.radius", "1e-40", "vehicles.json: vehicles[0].wheels.radius: expected a number from 0.05 to 3" },
        { "vehicles[2].suspension.spring", "1e38", "vehicles.json: vehicles[2].suspension.spring: expected a number from 100 to 1e7" },
        { "vehicles[2].suspension.damper", "1e-40", "vehicles.json: vehicles[2].suspension.damper: expected a number from 1 to 1000000" },
        { "vehicles[3].topSpeed", "1e38", "vehicles.json: vehicles[3].topSpeed: expected a number from 0.5 to 200" },
        { "vehicles[3].motorTorque", "1e38", "vehicles.json: vehicles[3].motorTorque: expected a number from 1 to 100000" },
        { "vehicles[0].size", "[1e38, 1.4, 4.4]", "vehicles.json: vehicles[0].size: expected three positive numbers of at most 30" },
        { "vehicles[1].price", "2000000000", "vehicles.json: vehicles[1].price: expected a whole number from 0 to 100000000" },
        { "vehicles[1].wheels.frontLeft", "[-1e38, 0.3, 1.3]", "vehicles.json: vehicles[1].wheels.frontLeft: expected coordinates from -30 to 30" },
    };

    /// <summary>
    /// These rows edit the Track constant above rather than a shipped file. Some add a field that
    /// isn't in it: steer on the first segment is a known field with a value out of range, while
    /// gear is refused as unknown. Steps have a lower bound of 1, so a segment of zero length is an
    /// error.
    /// </summary>
    public static TheoryData<string, string?, string> TrackMistakes => new()
    {
        { "segments[1].throttle", "2", "level-3.json: segments[1].throttle: expected a whole number from -1 to 1, found 2" },
        { "segments[0].steer", "1.5", "level-3.json: segments[0].steer: expected a number from -1 to 1, found 1.5" },
        { "segments[2].steps", "0", "level-3.json: segments[2].steps: expected a whole number of at least 1, found 0" },
        { "segments[1].steps", null, "level-3.json: segments[1].steps: missing" },
        { "segments[0].gear", "2", "level-3.json: segments[0].gear: unknown field" },
        { "segments[2].brake", "\"yes\"", "level-3.json: segments[2].brake: expected true or false" },
        { "level", null, "level-3.json: level: missing" },
        { "stepsPerSecond", "0", "level-3.json: stepsPerSecond: expected a whole number from 1 to 10000, found 0" },
    };

    [Theory]
    [MemberData(nameof(LevelMistakes))]
    public void A_spoilt_level_field_is_reported_with_file_and_path(string path, string? value, string expected)
    {
        // Starting from a shipped level means that the rest of the text is real content and the
        // edit is the only thing put wrong. The name given to Parse is the one that the expected
        // messages begin with.
        var text = JsonEdit.Set(ShippedContent.Read("levels/level-3.json"), path, value);
        AssertReported(LevelLoader.Parse("level-3.json", text), expected);
    }

    [Theory]
    [MemberData(nameof(VehicleMistakes))]
    public void A_spoilt_vehicle_field_is_reported_with_file_and_path(string path, string? value, string expected)
    {
        var text = JsonEdit.Set(ShippedContent.Read("vehicles.json"), path, value);
        AssertReported(VehicleCatalogueLoader.Parse("vehicles.json", text), expected);
    }

    [Theory]
    [MemberData(nameof(TrackMistakes))]
    public void A_spoilt_track_field_is_reported_with_file_and_path(string path, string? value, string expected)
    {
        // Checks the unedited text first: if Track itself were broken, the rows would no longer
        // show that their own edit causes the problem.
        Assert.False(TrackFiles.Parse("level-3.json", Track).HasErrors);
        AssertReported(TrackFiles.Parse("level-3.json", JsonEdit.Set(Track, path, value)), expected);
    }

    /// <summary>
    /// The first three rows have no object at the top level: nothing, an array and null, each with
    /// its own message. The last goes wrong inside a nested array, where a } stands in place of the
    /// ], and the message must still name barriers[0].position, the place the reader had got to.
    /// </summary>
    [Theory]
    [InlineData("", "level-3.json: the file is empty")]
    [InlineData("[1, 2]", "level-3.json: expected an object in { }")]
    [InlineData("null", "level-3.json: expected an object, found null")]
    [InlineData("{ \"name\": \"x\",\n  \"barriers\": [ { \"position\": [1, 2, 3 } ] }", "level-3.json: barriers[0].position: not valid JSON")]
    public void Text_that_is_not_a_level_object_is_reported_not_thrown(string text, string expected)
    {
        AssertReported(LevelLoader.Parse("level-3.json", text), expected);
    }

    [Fact]
    public void Broken_json_names_the_line_and_column()
    {
        // The number ends in a capital letter O, not a zero. Counted from 1, it is the 14th
        // character of the second line: two spaces, eight for "reward" with its quotes, the colon,
        // a space, the 1, then the O.
        var result = LevelLoader.Parse("level-3.json", "{ \"name\": \"x\",\n  \"reward\": 1O }");
        // A single problem also means that the fields which were never read, such as floor and
        // start, aren't reported as missing.
        Assert.EndsWith("(line 2, column 14)", Assert.Single(result.Problems).ToString());
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_a_problem_not_an_exception()
    {
        using var temp = new TempFolder();
        // Nothing was written to the folder, so the file doesn't exist. The message begins with
        // the file's name alone, not its full path.
        var result = LevelLoader.Load(Path.Combine(temp.Path, "level-9.json"));
        Assert.StartsWith("level-9.json: cannot be read", Assert.Single(result.Problems).ToString());
    }

    /// <summary>
    /// Shared by the level, vehicle and track tests, which differ only in T; T must be a class so
    /// that Value can be null.
    /// </summary>
    private static void AssertReported<T>(ContentResult<T> result, string expected) where T : class
    {
        Assert.True(result.HasErrors);
        // A spoilt file yields no data at all, so callers can't go on with a half-filled object.
        Assert.Null(result.Value);
        // Only the start has to match, so a row may leave off the end: "expected three positive
        // numbers" also accepts "expected three positive numbers of at most 500". Other problems
        // may stand beside the expected one.
        Assert.Contains(result.Problems, p => p.ToString().StartsWith(expected, StringComparison.Ordinal));
    }
}
