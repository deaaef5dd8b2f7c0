using System.Text.Json;

namespace Benchmarks.Compare;

/// <summary>The figures kept in <c>bench/baseline.json</c>, read and written as an indented list.</summary>
internal static class Baseline
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    /// <summary>The file beside the benchmark project, found from the working folder up.</summary>
    public static string? FindFile()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var bench = Path.Combine(dir.FullName, "bench");
            if (Directory.Exists(Path.Combine(bench, "Benchmarks")))
            {
                return Path.Combine(bench, "baseline.json");
            }
        }

        return null;
    }

    /// <summary>The kept figures by name; an unreadable file is reported and treated as empty.</summary>
    public static Dictionary<string, Figure> Load(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            var figures = JsonSerializer.Deserialize<List<Figure>>(File.ReadAllText(path), Options) ?? [];
            return figures.ToDictionary(f => f.Name);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            Console.Error.WriteLine($"{path} could not be read ({e.Message}); comparing against nothing.");
            return [];
        }
    }

    /// <summary>Keeps the kept figures this run did not measure, replaces those it did.</summary>
    public static void Save(string path, Dictionary<string, Figure> kept, IReadOnlyList<Figure> measured)
    {
        foreach (var f in measured)
        {
            kept[f.Name] = f;
        }

        var temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(kept.Values.OrderBy(f => f.Name, StringComparer.Ordinal).ToList(), Options) + "\n");
        File.Move(temp, path, overwrite: true);
    }
}
