/*
 * Feeds randomly damaged files to the preference store and the level loader, and fails on any
 * exception or unusable result. FuzzedPreferences builds its document from nothing, while
 * FuzzedLevel swaps values in a shipped level; both take every choice from the Random they are
 * handed. Each test counts its outcomes and requires a minimum of both kinds, so a generator that
 * drifts towards only good or only broken files is noticed.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Rendering;
using Engine.Services;
using Engine.Storage;
using Game.Content;
using Game.Tests.Content;
using Xunit.Abstractions;

namespace Game.Tests.Reliability;

/// <summary>
/// Thousands of damaged preference and level files from a fixed seed, all in this process: every one must
/// end in a clear problem or a usable result, never an exception or a hang.
/// </summary>
public sealed class FileFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Each test makes its own Random from this seed, so file i is the same on every run and does
    /// not depend on test order. Adding, removing or reordering a random call in a generator
    /// changes all the files after it.
    /// </summary>
    private const int Seed = 1515;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Damaged_preference_files_load_as_the_values_they_hold_or_move_aside_never_throw()
    {
        var random = new Random(Seed);
        var path = Path.Combine(_folder.Path, "preferences.json");
        int loaded = 0, movedAside = 0;
        using var log = new Log { EchoToConsole = false };
        for (var i = 0; i < 2000; i++)
        {
            // A file moved aside by the previous try would still match *.damaged-* and make the
            // next one count as damaged, so the folder is emptied each time.
            foreach (var stale in Directory.GetFiles(_folder.Path))
            {
                File.Delete(stale);
            }

            File.WriteAllBytes(path, FuzzedPreferences(random));
            var store = new PreferenceStore(path, log);
            // Whatever the file held, no NaN or infinity may come out of the store as a float
            // value.
            foreach (var (key, value) in store.Snapshot())
            {
                Assert.True(!value.IsFloat || float.IsFinite(value.Float), $"file {i}: '{key}' holds {value.Float}");
            }

            // Loading is not enough: the store must still work afterwards. A value is written and
            // flushed, then read by a second store from the same path, which shows that it reached
            // the disk.
            store.SetInt("Coins", i);
            store.Flush();
            Assert.Equal(i, new PreferenceStore(path, log).GetInt("Coins"));
            if (Directory.GetFiles(_folder.Path, "*.damaged-*").Length > 0)
            {
                movedAside++;
            }
            else
            {
                loaded++;
            }
        }

        output.WriteLine($"preference files: 2000 tries, {loaded} loaded, {movedAside} moved aside as damaged, 0 exceptions");
        Assert.True(loaded > 100 && movedAside > 100, $"the generator should make both kinds ({loaded} loaded, {movedAside} damaged)");
    }

    [Fact]
    public void Damaged_level_files_are_reported_with_a_field_or_build_and_validate_never_throw()
    {
        var random = new Random(Seed);
        // Directory.GetFiles promises no order, so the names are sorted; otherwise the same seed
        // could pick different levels on another machine.
        var shipped = Directory.GetFiles(Path.Combine(ShippedContent.Folder, "levels"), "level-*.json").Order(StringComparer.Ordinal).ToArray();
        var vehicles = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!;
        int rejected = 0, built = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 2000; i++)
        {
            var source = File.ReadAllText(shipped[random.Next(shipped.Length)]);
            var text = FuzzedLevel(source, random);
            var result = LevelLoader.Parse($"fuzz-{i}.json", text);
            if (result.HasErrors)
            {
                // A result is either rejected or usable: with errors there is no value, and each
                // problem says something.
                Assert.Null(result.Value);
                Assert.All(result.Problems, p => Assert.False(string.IsNullOrWhiteSpace(p.Message)));
                rejected++;
                continue;
            }

            var level = result.Value!;
            // The problem log is dropped on purpose, since a bad layout is a fine outcome here;
            // the call only has to return.
            LevelValidator.CheckLayout(level, new Vector2(1.9f, 5.2f), new ProblemLog($"fuzz-{i}.json"));
            // Only the first 150 levels that load are built, each in its own runtime, which limits
            // the test's time. The rest are still parsed and validated.
            if (built < 150)
            {
                using var runtime = new Runtime();
                runtime.Instantiate(LevelTemplates.For(level, 1, vehicles, new Material("Floor")));
                built++;
            }
        }

        output.WriteLine($"level files: 2000 tries, {rejected} rejected with a named field, {2000 - rejected} loaded and validated, {built} built, in {clock.ElapsedMilliseconds} ms");
        // The upper bound leaves at least 51 files that load, since at most 1949 of the 2000 may
        // be rejected.
        Assert.True(rejected > 200 && rejected < 1950, $"the generator should make both kinds ({rejected} rejected)");
    }

    private static byte[] FuzzedPreferences(Random random)
    {
        var ints = new JsonObject();
        var floats = new JsonObject();
        // Counting down to and including 0 gives one to six rounds. A repeated key overwrites the
        // earlier value, so an object can end up with fewer entries than rounds.
        for (var n = random.Next(6); n >= 0; n--)
        {
            // One in ten values is an oddity, one in ten the largest int, three in ten an
            // arbitrary int and half a small number from 0 to 4.
            ints[Key(random)] = random.Next(10) switch
            {
                0 => Oddity(random),
                1 => JsonValue.Create(int.MaxValue),
                < 5 => JsonValue.Create(random.Next(int.MinValue, int.MaxValue)),
                _ => JsonValue.Create(random.Next(5)),
            };
            // Three in ten are JSON strings where a number belongs. Parsed as a float, 1e39 is
            // beyond the range of about 3.4e38, so it must not slip through as infinity.
            floats[Key(random)] = random.Next(10) switch
            {
                0 => Oddity(random),
                < 4 => JsonValue.Create(random.Next(3) switch { 0 => "NaN", 1 => "-Infinity", _ => "1e39" }),
                _ => JsonValue.Create((float)(random.NextDouble() * 100)),
            };
        }

        var document = new JsonObject { ["Ints"] = ints, ["Floats"] = floats };
        if (random.Next(8) == 0)
        {
            document["Extra"] = 1;
        }

        var bytes = Encoding.UTF8.GetBytes(document.ToJsonString()).ToList();
        // Three files in ten are also damaged as bytes: cut short, given one random byte, or given
        // an escaped lone surrogate. The cut keeps 0 to Count - 1 bytes, so it always loses
        // something and can leave an empty file. The other seven stay well-formed JSON, which
        // tests the checks on values rather than the parser.
        switch (random.Next(10))
        {
            case 0:
                bytes = bytes.Take(random.Next(bytes.Count)).ToList();
                break;
            case 1:
                bytes[random.Next(bytes.Count)] = (byte)random.Next(256);
                break;
            case 2:
                bytes.InsertRange(random.Next(bytes.Count), Encoding.UTF8.GetBytes("\"\\ud800\""));
                break;
        }

        return [.. bytes];
    }

    /// <summary>
    /// Mixes likely names with an empty key and with one character repeated one to three times.
    /// That character lies between U+0020 and U+02FE, so quotes, backslashes and control characters
    /// that need escaping occur too.
    /// </summary>
    private static string Key(Random random) => random.Next(5) switch
    {
        0 => "Coins",
        1 => "distance",
        2 => "",
        3 => "Vehicle" + random.Next(100),
        _ => new string((char)random.Next(32, 0x2FF), random.Next(1, 4)),
    };

    /// <summary>
    /// Wrong kinds and extreme numbers: 1e300 does not fit a float, and -1e-45 is so small that it
    /// rounds to the float nearest zero on the negative side.
    /// </summary>
    private static JsonNode? Oddity(Random random) => random.Next(7) switch
    {
        0 => null,
        1 => JsonValue.Create(1e300),
        2 => JsonValue.Create("text"),
        3 => new JsonArray(1, 2),
        4 => new JsonObject { ["float"] = 1 },
        5 => JsonValue.Create(true),
        _ => JsonValue.Create(-1e-45),
    };

    /// <summary>The shipped level with one to three of its values swapped for something a slip or an attack might put there.</summary>
    private static string FuzzedLevel(string source, Random random)
    {
        // Comments and trailing commas are accepted when the source is read, but the text written
        // back from the nodes has neither.
        var options = new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var root = JsonNode.Parse(source, documentOptions: options)!;
        var values = new List<JsonNode>();
        Collect(root, values);
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            // A number kept plausible is multiplied by 0.5 up to 1.5, so 10 becomes something from
            // 5 to 15. Children of a container that was already replaced stay in the list, so a
            // later swap may land in the detached part and not show in the output.
            var target = values[random.Next(values.Count)];
            if (target.Parent is null)
            {
                continue;
            }

            // Half the time a number only moves to another plausible value, so that many files still load and get built.
            var replacement = target is JsonValue number && number.TryGetValue<double>(out var d) && random.Next(2) == 0
                ? JsonValue.Create(d * (0.5 + random.NextDouble()))
                : LevelOddity(random);
            // The replacement goes into the slot the target held, so property names and array
            // lengths around it stay as they were.
            switch (target.Parent)
            {
                case JsonObject parent:
                    parent[target.GetPropertyName()] = replacement;
                    break;
                case JsonArray array:
                    array[target.GetElementIndex()] = replacement;
                    break;
            }

            values.Remove(target);
        }

        var text = root.ToJsonString();
        // One text in ten is cut at a random place, possibly down to nothing, to reach the
        // parser's own errors.
        return random.Next(10) == 0 ? text[..random.Next(text.Length)] : text;
    }

    /// <summary>
    /// Aims at the edges of number types: 3e38 still fits a float but doubling it overflows, 1e-40
    /// is below the normal float range, and 2147483648 is one more than the largest int. The milder
    /// cases, such as three numbers between -10 and 10, can pass parsing and trouble later steps.
    /// </summary>
    private static JsonNode? LevelOddity(Random random) => random.Next(16) switch
    {
        0 => null,
        1 => JsonValue.Create(3e38),
        2 => JsonValue.Create(-3e38),
        3 => JsonValue.Create(1e-40),
        4 => JsonValue.Create(2147483648.0),
        5 => JsonValue.Create(0),
        6 => JsonValue.Create(-1),
        7 => JsonValue.Create("\ud800x"),
        8 => new JsonArray(),
        9 => new JsonArray(1e30, 1, 1),
        10 => new JsonObject(),
        11 => JsonValue.Create(random.NextDouble() * 1000 - 500),
        12 => JsonValue.Create(10000),
        13 => JsonValue.Create(int.MaxValue),
        14 => new JsonArray([.. Enumerable.Range(0, 3).Select(_ => (JsonNode?)JsonValue.Create(random.NextDouble() * 20 - 10))]),
        _ => JsonValue.Create(random.NextDouble() * 5),
    };

    /// <summary>
    /// Lists the descendants depth first, each parent before its children, and leaves out the root.
    /// A JSON null is a null reference here, with no parent to replace it through, so it is
    /// skipped. The fixed order lets the seed pick the same values again.
    /// </summary>
    private static void Collect(JsonNode? node, List<JsonNode> into)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, child) in o)
                {
                    if (child is not null)
                    {
                        into.Add(child);
                        Collect(child, into);
                    }
                }

                break;
            case JsonArray a:
                foreach (var child in a)
                {
                    if (child is not null)
                    {
                        into.Add(child);
                        Collect(child, into);
                    }
                }

                break;
        }
    }
}
