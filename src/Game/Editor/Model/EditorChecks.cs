using System.Numerics;
using System.Text;
using Game.Content;

namespace Game.Editor.Model;

/// <summary>
/// The edited level's problems: the loader's field checks run on the level as a file would hold it, then,
/// when those pass, the level check's layout checks, each problem tied to the thing its field path names.
/// </summary>
internal static class EditorChecks
{
    /// <summary>The name problems are reported under; the editor shows them without it.</summary>
    public const string FileName = "level";

    public const string NotProvenKey = "editor_problem_not_proven";

    public const string NotProvenMessage = "not proven yet: win a test drive to record its solution";

    /// <param name="snapshot">The level as <see cref="LevelSnapshot.Capture"/> wrote it.</param>
    /// <param name="fieldErrors">Receives the loader's errors, to tell a field edit's new errors from old ones.</param>
    public static List<EditorProblem> Run(byte[] snapshot, Vector2 car, bool proven, HashSet<string> fieldErrors)
    {
        var loaded = LevelLoader.Parse(FileName, Encoding.UTF8.GetString(snapshot));
        fieldErrors.Clear();
        foreach (var problem in loaded.Problems)
        {
            if (!problem.IsWarning)
            {
                fieldErrors.Add(Describe(problem));
            }
        }

        var found = new List<ContentProblem>(loaded.Problems);
        if (loaded.Value is { } level)
        {
            LevelValidator.CheckLayout(level, car, new ProblemLog(FileName, found));
        }

        var problems = new List<EditorProblem>(found.Count + 1);
        foreach (var problem in found)
        {
            problems.Add(new EditorProblem(Describe(problem), problem.IsWarning, EditorItems.FromField(problem.Field)) { Field = problem.Field });
        }

        if (!proven)
        {
            problems.Add(new EditorProblem(NotProvenMessage, IsWarning: true, Item: null) { Field = "track", MessageKey = NotProvenKey });
        }

        return problems;
    }

    /// <summary>The loader's errors of a level: the first one not already in <paramref name="known"/>, or null.</summary>
    public static string? NewFieldError(byte[] snapshot, HashSet<string> known)
    {
        var loaded = LevelLoader.Parse(FileName, Encoding.UTF8.GetString(snapshot));
        foreach (var problem in loaded.Problems)
        {
            if (!problem.IsWarning && !known.Contains(Describe(problem)))
            {
                return problem.Message;
            }
        }

        return null;
    }

    private static string Describe(ContentProblem problem) => problem.Field.Length == 0 ? problem.Message : $"{problem.Field}: {problem.Message}";
}
