using System.Globalization;
using System.Text;
using Engine.Hosting;
using Game.Content;
using Game.Tests.Content;

namespace Game.Tests.Tracks;

/// <summary>
/// One script that plays several levels' solution tracks one after another through the gameplay scene, as
/// the game does in one process: each level after the first is loaded by a step, so the runtime, the
/// content and the compiled code are shared. Far quicker than a run per level; a failure still names its level.
/// </summary>
internal sealed class LevelRunScript
{
    private readonly List<int> _levelOfStep = [];

    /// <param name="lateFrames">Frames each level waits before its track starts.</param>
    /// <param name="winSeconds">How long, in game time, each level may take from its track's end to its win panel.</param>
    public LevelRunScript(IReadOnlyList<int> levels, int lateFrames = 0, int winSeconds = 10)
    {
        Levels = levels;
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $$"""{"prefs": {{Prefs(levels[0])}}, "ads": {"fill": false}, "steps": [""");
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var track = ContentPaths.TrackFile(ShippedContent.Folder, level).Replace("\\", "/", StringComparison.Ordinal);
            if (i > 0)
            {
                Step(json, level, $$"""{"load": "GamePlay", "prefs": {{Prefs(level)}}}""");
            }

            if (lateFrames > 0)
            {
                Step(json, level, $$"""{"frames": {{lateFrames}}}""");
            }

            Step(json, level, $$"""{"drive": "{{track}}"}""");
            Step(json, level, $$"""{"until": {"active": ["Winpanel"]}, "timeout": {{winSeconds}}}""");
            Step(json, level, $$"""{"expect": {"prefs": {"LevelsUnlocked": {{level + 1}}""" + "}}}");
        }

        json.Append("]}");
        Script = ScriptParser.Parse(json.ToString());
    }

    public IReadOnlyList<int> Levels { get; }

    public AutomationScript Script { get; }

    /// <summary>The report's failures, each with the level whose steps it came from.</summary>
    public string Describe(AutomationReport report) =>
        string.Join("\n", report.Failures.Select(f =>
            f.Step >= 0 && f.Step < _levelOfStep.Count ? $"level {_levelOfStep[f.Step]}: {f}" : f.ToString()));

    private static string Prefs(int level) =>
        $$"""{"Level_No": {{level}}, "LevelsUnlocked": {{level}}, "CurrentVehicle": 0, "Sound": 1, "Music": 1, "Control_Change": 0}""";

    private void Step(StringBuilder json, int level, string step)
    {
        if (_levelOfStep.Count > 0)
        {
            json.Append(", ");
        }

        json.Append(step);
        _levelOfStep.Add(level);
    }
}
