using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Game.Editor.Scene;
using ParkingGame;
using UserLevelStore = Game.UserLevels.UserLevels;

namespace Game.Tests.Editor;

/// <summary>
/// The editor driven end to end by an automation script, as a tester would: build a level from the
/// palette and the floor, check undo and redo, save it, find it again after leaving, test-drive it to a
/// win and see it proven under "My levels".
/// </summary>
public sealed class EditorScriptTests : IDisposable
{
    private const string LevelName = "Cone Alley";

    private static readonly Vector2 Screen = new(1280f, 720f);

    private readonly TempFolder _data = new("editor-script-");

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_script_builds_saves_reopens_and_test_drives_a_level_that_then_shows_proven_under_my_levels()
    {
        // The level lays its start and bay where the first shipped level has them, so that level's
        // recorded drive is a drive that wins this one; the walls and cones stand clear of its line.
        var view = Framed(new Vector2(30f, 40f));
        view.Zoom(-2f);
        var track = Path.Combine(AppContext.BaseDirectory, "content", "tracks", "level-1.json");
        var damaged = _data.Write(Path.Combine("downloads", "damaged.json"), """{"name": "Bad", "reward": 5, "floor": {"size": [30, 40]}, "start": {"position": [0, 0, -14]}, "finish": {"position": [0, 0, 14], "size": [3.2, "two", 6]}}""");
        var problem = new UserLevelStore(null, null).LoadFile(damaged).Problems.First(p => !p.IsWarning);
        Assert.StartsWith("finish", problem.Field, StringComparison.Ordinal);
        var refusal = System.Text.Json.JsonEncodedText.Encode($"Not opened, damaged.json: {problem.Field}: {problem.Message}").ToString();
        var steps = new Steps(view)
            .Raw("""{"until": {"active": ["CreateButton"]}, "timeout": 10}""")
            .Raw("""{"press": "CreateButton"}""")
            .Raw("""{"until": {"scene": "Editor"}, "timeout": 5}""")
            .Raw("""{"frames": 2}""")
            // The floor, from the level's own fields (nothing selected): clear the text and type the size.
            .Raw("""{"press": "Field_floor.size"}""")
            .Raw("""{"keyDown": "Backspace"}""").Raw("""{"wait": 1}""").Raw("""{"keyUp": "Backspace"}""")
            .Raw("""{"type": "30, 60"}""").Raw("""{"key": "Enter"}""")
            .Raw("""{"expect": {"text": {"Field_floor.size": "30, 60"}}}""")
            .Raw("""{"wheel": -2, "x": 640, "y": 360}""").Raw("""{"frames": 1}""")
            .Place("start", 0f, -24f)
            .Place("finish", 0f, 20f)
            .Place("wall", -8f, -6f).Keys("E", 6)
            .Place("wall", 8f, -6f).Keys("E", 6)
            .Place("cone", -5f, -14f).Place("cone", -5f, -8f).Place("cone", -5f, -2f).Place("cone", -5f, 4f)
            .Raw("""{"expect": {"text": {"SelectedTitle": "Barrier 6", "Field_position": "-5, 0, 4", "ProblemsTitle": "Problems: 1"}}}""")
            // Undo and redo of a move: the last cone dragged a metre and a half aside.
            .Drag(-5f, 4f, -6.5f, 4f)
            .Raw("""{"expect": {"text": {"Field_position": "-6.5, 0, 4"}}}""")
            .Chord("Z").Raw("""{"expect": {"text": {"Field_position": "-5, 0, 4"}}}""")
            .Chord("Y").Raw("""{"expect": {"text": {"Field_position": "-6.5, 0, 4"}}}""")
            .Chord("Z").Raw("""{"expect": {"text": {"Field_position": "-5, 0, 4"}}}""")
            // Undo and redo of a delete: the selection comes back with the cone.
            .Raw("""{"press": "DeleteButton"}""").Raw("""{"expect": {"text": {"SelectedTitle": "Level"}}}""")
            .Raw("""{"press": "UndoButton"}""").Raw("""{"expect": {"text": {"SelectedTitle": "Barrier 6"}}}""")
            .Raw("""{"press": "RedoButton"}""").Raw("""{"expect": {"text": {"SelectedTitle": "Level"}}}""")
            .Raw("""{"press": "UndoButton"}""").Raw("""{"expect": {"text": {"SelectedTitle": "Barrier 6", "Field_position": "-5, 0, 4"}}}""")
            // Save under a name, leave, come back through the menu and open it again.
            // The name offered is the level's own ("New level"): cleared, and the name typed.
            .Raw("""{"press": "SaveButton"}""").Raw("""{"expect": {"text": {"SaveNameField": "New level"}}}""")
            .Raw("""{"keyDown": "Backspace"}""").Raw("""{"wait": 1.2}""").Raw("""{"keyUp": "Backspace"}""")
            .Raw($$"""{"type": "{{LevelName}}"}""").Raw("""{"key": "Enter"}""")
            .Raw($$$$"""{"expect": {"text": {"EditorMessage": "Saved as \"{{{{LevelName}}}}\"", "LevelTitle": "{{{{LevelName}}}}"}}}""")
            .Raw("""{"press": "MenuButton"}""").Raw("""{"until": {"scene": "Menu"}, "timeout": 5}""")
            .Raw("""{"until": {"active": ["CreateButton"]}, "timeout": 10}""")
            .Raw("""{"press": "CreateButton"}""").Raw("""{"until": {"scene": "Editor"}, "timeout": 5}""").Raw("""{"frames": 2}""")
            .Raw("""{"expect": {"text": {"LevelTitle": "Untitled level"}}}""")
            .Raw("""{"press": "LoadButton"}""").Raw($$"""{"press": "LoadLevel_{{LevelName}}"}""")
            .Raw($$$$"""{"expect": {"text": {"LevelTitle": "{{{{LevelName}}}}", "Field_floor.size": "30, 60", "ProblemsTitle": "Problems: 1", "ProvenMark": "not proven: win a test drive"}}}""")
            // Opening a level frames its floor.
            .Looking(Framed(new Vector2(30f, 60f)))
            .Click(-5f, -8f).Raw("""{"expect": {"text": {"SelectedTitle": "Barrier 4", "Field_position": "-5, 0, -8"}}}""")
            // A damaged file dropped on the window is refused, naming the field, and the level stays open as it was.
            .Raw($$$$"""{"drop": "{{{{damaged.Replace("\\", "/", StringComparison.Ordinal)}}}}"}""").Raw("""{"frames": 1}""")
            .Raw($$$$"""{"expect": {"text": {"EditorMessage": "{{{{refusal}}}}", "LevelTitle": "{{{{LevelName}}}}", "SelectedTitle": "Barrier 4"}}}""")
            // The test drive: the recorded drive wins, the editor comes back with the level proven and saved.
            .Raw("""{"key": "F5"}""").Raw("""{"until": {"scene": "GamePlay"}, "timeout": 5}""")
            .Raw($$"""{"drive": "{{track.Replace("\\", "/", StringComparison.Ordinal)}}"}""")
            .Raw("""{"until": {"active": ["Winpanel"]}, "timeout": 10}""")
            .Raw("""{"press": "Menu"}""").Raw("""{"until": {"scene": "Editor"}, "timeout": 5}""").Raw("""{"frames": 2}""")
            .Raw($$$$"""{"expect": {"text": {"ProvenMark": "proven", "LevelTitle": "{{{{LevelName}}}}", "ProblemsTitle": "No problems: ready to drive"}}}""")
            // "My levels" lists it with its proven mark.
            .Raw("""{"press": "MenuButton"}""").Raw("""{"until": {"scene": "Menu"}, "timeout": 5}""")
            .Raw("""{"until": {"active": ["Start"]}, "timeout": 10}""")
            .Raw("""{"press": "Start"}""").Raw("""{"until": {"active": ["Vehicle_Selection"]}, "timeout": 3}""")
            .Raw("""{"press": "selectButton"}""").Raw("""{"until": {"active": ["Level_Selection"]}, "timeout": 3}""")
            .Raw("""{"press": "MyLevelsTab"}""")
            .Raw($$"""{"until": {"active": ["MyLevel_{{LevelName}}", "MyLevelProven_{{LevelName}}"]}, "timeout": 3}""");

        var report = Launcher.RunHeadless(ScriptParser.Parse(steps.Script()), _data.Path, scene: "Menu", timeoutSeconds: 120);

        Assert.True(report.Ok, string.Join("\n", report.Failures.Select(f => $"step {f.Step}: {f.Message}")));
        var levels = new UserLevelStore(_data.Path, Path.Combine(AppContext.BaseDirectory, "content"));
        var saved = levels.Load(LevelName).Value!;
        Assert.Equal(new Vector2(30f, 60f), saved.Floor!.Size);
        Assert.Equal(6, saved.Barriers!.Length);
        Assert.True(levels.IsProven(LevelName));
    }

    private static EditorView Framed(Vector2 floor)
    {
        var view = new EditorView();
        view.Frame(floor, Screen.X / Screen.Y);
        return view;
    }

    /// <summary>Script steps, with floor points turned into the screen points the editor's view shows them at.</summary>
    private sealed class Steps(EditorView view)
    {
        private readonly List<string> _steps = [];
        private EditorView _view = view;

        /// <summary>The view the editor shows from here on.</summary>
        public Steps Looking(EditorView next)
        {
            _view = next;
            return this;
        }

        public Steps Raw(string step)
        {
            _steps.Add(step);
            return this;
        }

        public Steps Place(string paletteId, float x, float z) => Raw($$"""{"press": "Palette_{{paletteId}}"}""").Click(x, z);

        public Steps Click(float x, float z)
        {
            var at = Point(x, z);
            return Raw($$"""{"pointer": "down", {{at}}}""").Raw($$"""{"pointer": "up", {{at}}}""").Raw("""{"frames": 1}""");
        }

        public Steps Drag(float x0, float z0, float x1, float z1)
        {
            Raw($$"""{"pointer": "down", {{Point(x0, z0)}}}""");
            for (var i = 1; i <= 4; i++)
            {
                Raw($$"""{"pointer": "move", {{Point(x0 + (x1 - x0) * i / 4f, z0 + (z1 - z0) * i / 4f)}}}""");
            }

            return Raw($$"""{"pointer": "up", {{Point(x1, z1)}}}""").Raw("""{"frames": 1}""");
        }

        public Steps Keys(string key, int times)
        {
            for (var i = 0; i < times; i++)
            {
                Raw($$"""{"key": "{{key}}"}""");
            }

            return this;
        }

        public Steps Chord(string key) =>
            Raw("""{"keyDown": "LeftControl"}""").Raw($$"""{"key": "{{key}}"}""").Raw("""{"keyUp": "LeftControl"}""");

        public string Script()
        {
            var json = new StringBuilder("{\"steps\": [\n");
            json.AppendJoin(",\n", _steps);
            return json.Append("\n]}").ToString();
        }

        private string Point(float x, float z)
        {
            var screen = _view.FloorToScreen(new Vector2(x, z), Screen);
            return string.Create(CultureInfo.InvariantCulture, $"\"x\": {screen.X:0.##}, \"y\": {screen.Y:0.##}");
        }
    }
}
