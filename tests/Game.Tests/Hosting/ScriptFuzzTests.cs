/*
 * Builds script texts from one seeded random source, parses each and plays those that parse
 * through Launcher.RunHeadless. Generate assembles a well-formed script from Step, Expectation and
 * the value helpers, then passes about half of them through Damage. The test sorts each result
 * into format error, passed, failed or fault, and keeps the text of a faulty script in its message
 * so it can be replayed. It ends by requiring no faults and a fair share of each of the other
 * three.
 */
using System.Globalization;
using System.Text;
using Engine.Hosting;
using Game.Content;
using Game.Gameplay;
using Game.Tests.Content;
using ParkingGame;

namespace Game.Tests.Hosting;

/// <summary>
/// Thousands of generated scripts, sane and damaged, from a fixed seed, each played against the whole game
/// headless in this process: every one must end as a clear format error or a finished run (passed or failed
/// with messages), never an unhandled exception, and never by running into the frame or time backstop.
/// </summary>
public sealed class ScriptFuzzTests
{
    /// <summary>
    /// A single Random feeds all the draws in sequence, so adding, removing or reordering a draw in
    /// the generator changes the scripts that follow it, and with them the counts checked at the
    /// end.
    /// </summary>
    private const int Seed = 15;
    private const int Scripts = 3000;

    // Far past what any generated script can take when every step keeps to its own bound.
    private const long FrameBackstop = 60 * 120;
    /// <summary>
    /// In seconds, and applied to each run separately, not to the whole test.
    /// </summary>
    private const double TimeBackstop = 60;

    // The demonstration scene starts in a millisecond, the game's own scenes in a tenth of a second, so most
    // scripts play on the first and enough on each of the others to reach their buttons and tracks.
    private static readonly string[] Scenes = ["Menu", "GamePlay", "Startup", "GamePlayTest"];

    private static readonly string[] Names =
    [
        "Press", "Start", "Pause", "Resume", "Restart", "Setting", "Customize", "selectButton", "nextButton", "buyButton",
        "Store", "SkipLevel", "Revive", "NoThanks", "DoubleReward", "Gear", "Back", "btnBack", "Music", "Sound", "Close",
        "Control_Setting", "1", "", "No Such Button", "Canvas",
    ];

    private static readonly string[] Keys = ["Escape", "W", "A", "s", "Up", "Space", "F9", "Enter", "Digit1", "Spacebar", "", "F13"];

    private static readonly string[] PrefKeys = ["Coins", "LevelsUnlocked", "Level_No", "CurrentVehicle", "Sound", "Music", "Control_Change", "Graphics", "Sensitivity", ""];

    [Fact]
    public void Generated_scripts_each_end_as_a_clear_error_or_a_finished_run()
    {
        // Loaded once and handed to each run, which spares thousands of loads. Anything a run
        // changed in it would be seen by the runs after it.
        var content = GameplayContentLoader.Load(ShippedContent.Folder, new Engine.Services.Log { EchoToConsole = false });
        var random = new Random(Seed);
        int formatErrors = 0, passed = 0, failed = 0;
        List<string> faults = [];
        // Five faults are enough to show what is wrong, and stopping there keeps the failure
        // message short. The counters are then incomplete, but the fault assertion comes first and
        // fails before they are looked at.
        for (var i = 0; i < Scripts && faults.Count < 5; i++)
        {
            var text = Generate(random, out var scene);
            AutomationScript script;
            try
            {
                script = ScriptParser.Parse(text);
            }
            catch (ScriptFormatException e)
            {
                // A format error is a proper ending as long as it says something. There is no
                // script to play after it, so the loop moves on.
                formatErrors++;
                if (string.IsNullOrWhiteSpace(e.Message))
                {
                    faults.Add($"script {i}: a format error without a message\n{text}");
                }

                continue;
            }
            catch (Exception e)
            {
                faults.Add($"script {i}: the parser threw {e.GetType().Name}: {e.Message}\n{text}");
                continue;
            }

            try
            {
                var report = Launcher.RunHeadless(script, scene: scene, frames: FrameBackstop, timeoutSeconds: TimeBackstop, content: content);
                using var written = new MemoryStream();
                // Written inside the try so that a report which cannot be serialised counts as a
                // fault of the run.
                report.WriteTo(written);
                // Running into a backstop is reported as an ordinary failure, so only the wording
                // sets it apart from a script that failed by itself. If the launcher's messages
                // are reworded, these two strings must follow.
                var backstop = report.Failures.FirstOrDefault(f => f.Message.Contains("the run stopped after", StringComparison.Ordinal)
                                                                   || f.Message.Contains("time limit", StringComparison.Ordinal));
                if (backstop != default)
                {
                    faults.Add($"script {i} in {scene}: hung until the backstop ({backstop})\n{text}");
                }
                else if (report.Failures.Any(f => string.IsNullOrWhiteSpace(f.Message)))
                {
                    faults.Add($"script {i} in {scene}: a failure without a message\n{text}");
                }
                else if (report.Ok)
                {
                    passed++;
                }
                else
                {
                    failed++;
                }
            }
            catch (Exception e)
            {
                faults.Add($"script {i} in {scene}: the run threw {e}\n{text}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n\n", faults));

        // The generator must reach both ends: runs that pass and format errors, not only one kind.
        Assert.True(passed > Scripts / 20 && failed > Scripts / 20 && formatErrors > Scripts / 20,
            $"{formatErrors} format errors, {passed} passed, {failed} failed");
    }

    // ------------------------------------------------------------------ generation

    private static string Generate(Random random, out string scene)
    {
        // One script in ten draws from the four slower scenes: about 300 of the 3000, or some 75
        // for each scene.
        scene = random.Next(10) == 0 ? Pick(random, Scenes) : "Demo";
        // The text is put together by hand so that it can be damaged afterwards. Each optional
        // section ends in a comma and a space, which is correct because "steps" always follows as
        // the last property.
        var json = new StringBuilder("{");
        if (random.Next(3) == 0)
        {
            json.Append("\"prefs\": {");
            var count = random.Next(1, 4);
            for (var i = 0; i < count; i++)
            {
                // The same key can be drawn twice, so a script may hold duplicate preference names
                // even before any damage.
                json.Append(i > 0 ? ", " : "").Append(Quote(Pick(random, PrefKeys))).Append(": ").Append(PrefValue(random));
            }

            json.Append("}, ");
        }

        if (random.Next(4) == 0)
        {
            json.Append("\"ads\": {\"fill\": ").Append(Bool(random)).Append(", \"watch\": ").Append(Bool(random))
                .Append(", \"videoSeconds\": ").Append(Number(random, 0.1, 3)).Append("}, ");
        }

        if (random.Next(8) == 0)
        {
            json.Append("\"device\": ").Append(Quote(random.Next(2) == 0 ? "Desk 1" : "Phone 9")).Append(", ");
        }

        if (random.Next(10) == 0)
        {
            json.Append("\"expectErrors\": ").Append(Bool(random)).Append(", ");
        }

        json.Append("\"steps\": [");
        // The upper bound is exclusive: zero to six steps, the empty list included.
        var steps = random.Next(0, 7);
        for (var i = 0; i < steps; i++)
        {
            json.Append(i > 0 ? ", " : "").Append(Step(random));
        }

        json.Append("]}");
        // Damages 11 scripts in 20. Not all of these become format errors, since a replacement may
        // find nothing to replace or leave a script that still parses.
        return random.Next(20) < 11 ? Damage(random, json.ToString()) : json.ToString();
    }

    /// <summary>
    /// Fifteen draws over twelve arms: press, expect and until each take two or more, so they come
    /// up more often. Some values are odd without any damage, such as the pointer action
    /// "sideways", the id -1 or an empty key name.
    /// </summary>
    private static string Step(Random random) => random.Next(15) switch
    {
        0 => $"{{\"wait\": {Number(random, 0, 1.5)}}}",
        1 => $"{{\"frames\": {random.Next(0, 60)}}}",
        2 or 3 => $"{{\"press\": {Quote(Pick(random, Names))}}}",
        4 => $"{{\"hold\": {Quote(Pick(random, Names))}, \"seconds\": {Number(random, 0, 1)}}}",
        5 => $"{{\"{(random.Next(2) == 0 ? "down" : "up")}\": {Quote(Pick(random, Names))}}}",
        6 => $"{{\"pointer\": {Quote(Pick(random, ["down", "move", "up", "sideways"]))}, \"id\": {random.Next(-1, 12)}, \"x\": {Number(random, -500, 3000)}, \"y\": {Number(random, -500, 3000)}}}",
        7 => $"{{\"key\": {Quote(Pick(random, Keys))}}}",
        8 => $"{{\"{(random.Next(2) == 0 ? "keyDown" : "keyUp")}\": {Quote(Pick(random, Keys))}}}",
        9 => $"{{\"drive\": {Quote(Track(random))}}}",
        10 => $"{{\"screenshot\": \"shot.png\"}}",
        11 or 12 => $"{{\"expect\": {Expectation(random)}}}",
        _ => $"{{\"until\": {Expectation(random)}, \"timeout\": {Number(random, 0, 2)}}}",
    };

    /// <summary>
    /// A quarter of the drives name a missing file, a quarter name an existing JSON file that is
    /// the vehicle catalogue and not a track, and half name the track of level 1, 2 or 3.
    /// </summary>
    private static string Track(Random random) => random.Next(4) switch
    {
        0 => "no/such/track.json",
        1 => ContentPaths.VehicleCatalogue(ShippedContent.Folder),
        _ => ContentPaths.TrackFile(ShippedContent.Folder, random.Next(1, 4)),
    };

    /// <summary>
    /// The expected values are drawn without regard to the steps before them, so many expectations
    /// do not hold; this is a source of runs that fail with a message.
    /// </summary>
    private static string Expectation(Random random) => random.Next(7) switch
    {
        0 => $"{{\"scene\": {Quote(random.Next(2) == 0 ? "Demo" : Pick(random, Scenes))}}}",
        1 => $"{{\"active\": [{Quote(Pick(random, Names))}]}}",
        2 => $"{{\"inactive\": [{Quote(Pick(random, Names))}]}}",
        3 => $"{{\"text\": {{{Quote(Pick(random, ["countText", "coinsText", "Title"]))}: {Quote(random.Next(3).ToString(CultureInfo.InvariantCulture))}}}}}",
        4 => $"{{\"prefs\": {{{Quote(Pick(random, PrefKeys))}: {(random.Next(3) == 0 ? "null" : PrefValue(random))}}}}}",
        5 => $"{{\"events\": [{Quote(Pick(random, ["level_start", "level_finish", "menu_open"]))}, {{\"name\": \"level_start\", \"params\": {{\"level_no\": {random.Next(0, 4)}}}}}]}}",
        _ => $"{{\"toast\": {Quote(Pick(random, ["Video ad not available at this time", "", "Hello"]))}}}",
    };

    /// <summary>
    /// One value in three is wrapped as a "float" object; the rest are bare integers from -10 to
    /// 4999.
    /// </summary>
    private static string PrefValue(Random random) => random.Next(3) == 0
        ? $"{{\"float\": {Number(random, -100, 100)}}}"
        : random.Next(-10, 5000).ToString(CultureInfo.InvariantCulture);

    /// <summary>One kind of damage a hand-edited script gets: a lost or stray character, a wrong type or value, a cut.</summary>
    private static string Damage(Random random, string json)
    {
        // The text is never empty, since it holds at least the braces and "steps", so this is a
        // valid index. A cut there always loses the closing brace or more.
        var at = random.Next(json.Length);
        // The replacements act on the whole text, not at one spot. With arm 3, 1 becomes "1", a
        // string in place of a number, while 15 becomes "1"5, which is not JSON. With arm 5, 0.5
        // becomes -0.5 and a value of 15 becomes 1e405. Arm 6 adds an unknown property to each
        // object that opens directly with a name, nested ones included.
        return random.Next(8) switch
        {
            0 => json.Remove(at, 1),
            1 => json.Insert(at, Pick(random, ["{", "}", "[", "]", ",", ":", "\"", "x", "0", " -"])),
            2 => json[..at],
            3 => json.Replace("1", "\"1\"", StringComparison.Ordinal),
            4 => json.Replace("\"steps\": [", "\"steps\": [7, ", StringComparison.Ordinal),
            5 => json.Replace("0.", "-0.", StringComparison.Ordinal).Replace(": 1", ": 1e40", StringComparison.Ordinal),
            6 => json.Replace("{\"", "{\"surprise\": true, \"", StringComparison.Ordinal),
            _ => json.Replace("\"", "'", StringComparison.Ordinal),
        };
    }

    /// <summary>
    /// Rounded to at most three decimals. The invariant culture matters: a decimal comma from the
    /// machine's locale would break the JSON.
    /// </summary>
    private static string Number(Random random, double min, double max) =>
        (min + random.NextDouble() * (max - min)).ToString("0.###", CultureInfo.InvariantCulture);

    private static string Bool(Random random) => random.Next(2) == 0 ? "true" : "false";

    /// <summary>
    /// Adds the surrounding quotes as well as the escapes, so callers insert the result bare.
    /// </summary>
    private static string Quote(string text) => System.Text.Json.JsonSerializer.Serialize(text);

    private static T Pick<T>(Random random, T[] items) => items[random.Next(items.Length)];
}
