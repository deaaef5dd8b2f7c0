/*
 * Drives the editor in the headless runtime as a player would, with the mouse, keys, text fields,
 * dropped files and named buttons, then checks the document, the panel texts and the active scene.
 * Each test opens its own EditorRun, which resets SharedState before it loads a scene; tests that
 * need level files on disk also use the temporary folder. Several tests note Document.Version
 * beforehand and compare it later to show that an input changed nothing. The private helpers fill
 * in fields, save under a name, measure the undo history and feed the frames of the allocation
 * test.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.Editor.Model;
using Game.Editor.Scene;
using Game.Gameplay;
using Game.Scenes;

namespace Game.Tests.Editor;

public sealed class EditorSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so levels
    /// saved by one test are not seen by another. The run is held by a using inside the test and is
    /// therefore disposed before the folder.
    /// </summary>
    private readonly TempFolder _data = new("editor-scene-");

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Create_on_the_main_menu_opens_the_editor_and_the_back_key_leaves_asking_first_when_there_are_unsaved_changes()
    {
        // Starts on the menu instead of the default editor scene, so the way in through the button
        // is covered too.
        using var run = new EditorRun(scene: MenuScene.Name);
        run.Press("CreateButton");
        Assert.Equal(EditorScene.Name, run.Runtime.ActiveScene.Name);

        // A fresh level has nothing to lose: the back key goes straight back.
        run.Harness.Key(Key.Escape);
        run.Harness.Frame();
        Assert.Equal(MenuScene.Name, run.Runtime.ActiveScene.Name);

        run.Press("CreateButton");
        run.Place("cone", new Vector2(6f, 0f));
        run.Harness.Key(Key.Escape);
        run.Harness.Frame();
        Assert.Equal(EditorScene.Name, run.Runtime.ActiveScene.Name);
        Assert.NotNull(run.Runtime.FindObject("ConfirmDialog"));
        // The focus rests on "No", which is why the plain Enter below declines: the dialog closes,
        // the editor stays open and the cone is still there.
        Assert.Equal("ConfirmNoButton", run.Runtime.Ui.Focus.Current?.Name);
        run.Harness.Key(Key.Enter);
        run.Harness.Frame();
        Assert.Null(run.Runtime.FindObject("ConfirmDialog"));
        Assert.Equal(EditorScene.Name, run.Runtime.ActiveScene.Name);
        Assert.Equal(1, run.Document.Count(EditorItemKind.Barrier));

        // The menu button asks the same question as the back key; answered with yes, it gives up
        // the unsaved cone and leaves.
        run.Press("MenuButton");
        run.Press("ConfirmYesButton");
        run.Harness.Frame();
        Assert.Equal(MenuScene.Name, run.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void Clicks_on_the_floor_place_select_and_drag_with_a_half_metre_snap_that_Shift_turns_off()
    {
        using var run = new EditorRun();
        // The snap goes to the nearest half: 5.2 becomes 5.0 and 3.1 becomes 3.0.
        var cone = run.Place("cone", new Vector2(5.2f, 3.1f));
        Assert.Equal(EditorItemKind.Barrier, cone.Kind);
        AssertCentre(run, cone, 5f, 3f);
        // One placement disarms the palette entry, so the floor clicks that follow select or
        // deselect instead of placing more cones.
        Assert.Null(run.Editor.Armed);
        Assert.Equal("Barrier 1", run.Text("SelectedTitle"));
        Assert.NotNull(run.Runtime.FindObject("Field_size"));

        run.Click(new Vector2(-10f, -5f));
        Assert.Null(run.Document.Selected);
        Assert.Equal("Level", run.Text("SelectedTitle"));
        // Aimed 0.1 off the centre in x and z: a hit anywhere on the footprint selects, not just
        // one on the exact middle.
        run.Click(new Vector2(5.1f, 3.1f));
        Assert.Equal(cone, run.Document.Selected);

        // The drag below spreads its movement over several frames but must leave a single undo
        // step, so the depth is measured before and after it.
        var steps = UndoDepth(run.Document);
        run.Drag(new Vector2(5f, 3f), new Vector2(7.3f, 1.2f));
        AssertCentre(run, cone, 7.5f, 1f);
        Assert.Equal(steps + 1, UndoDepth(run.Document));

        // Shift leaves 8.8 as it is, where the snap would give 9.0. The unsnapped value keeps the
        // small error of going to screen coordinates and back, hence the comparison to one
        // decimal.
        run.Drag(new Vector2(7.5f, 1f), new Vector2(8.8f, 1f), Key.LeftShift);
        AssertCentre(run, cone, 8.8f, 1f, precision: 1);

        // A press on the palette is the palette's, not a click on the floor under it.
        var before = run.Document.Version;
        run.Press("Palette_wall");
        Assert.Equal(before, run.Document.Version);
        // The armed entry is state of the editor, not of the document, so it can change while
        // Version stays the same.
        Assert.Equal("wall", run.Editor.Armed?.Id);
    }

    [Fact]
    public void Keys_turn_copy_delete_undo_and_redo_but_stay_quiet_while_a_field_is_being_typed_into()
    {
        using var run = new EditorRun();
        var wall = run.Place("wall", new Vector2(-6f, 0f));
        // E adds 15 degrees and Q takes 15 away: 15 + 15 - 15 leaves 15.
        run.Harness.Key(Key.E);
        run.Harness.Key(Key.E);
        run.Harness.Key(Key.Q);
        Assert.Equal(15f, run.Document.FootprintOf(wall).Yaw, 3);

        // The barrier count from here on: the copy makes 2, Delete 1, undo 2, redo with Ctrl+Y 1,
        // undo 2, and redo with Ctrl+Shift+Z 1. Delete needs no click first, so the copy must
        // leave something selected.
        run.Chord(Key.LeftControl, Key.D);
        Assert.Equal(2, run.Document.Count(EditorItemKind.Barrier));
        run.Harness.Key(Key.Delete);
        Assert.Equal(1, run.Document.Count(EditorItemKind.Barrier));
        run.Chord(Key.LeftControl, Key.Z);
        Assert.Equal(2, run.Document.Count(EditorItemKind.Barrier));
        run.Chord(Key.LeftControl, Key.Y);
        Assert.Equal(1, run.Document.Count(EditorItemKind.Barrier));
        run.Chord(Key.LeftControl, Key.Z);
        run.Chord(Key.LeftControl, Key.LeftShift, Key.Z);
        Assert.Equal(1, run.Document.Count(EditorItemKind.Barrier));

        // Selecting the wall brings up its yaw field, and also gives a stray Q or Delete something
        // to act on, so that a key leaking past the field would be noticed.
        run.Click(new Vector2(-6f, 0f));
        Assert.Equal(wall, run.Document.Selected);
        var version = run.Document.Version;
        run.Press("Field_yaw");
        Assert.True(run.Runtime.Ui.IsEditingText);
        // Outside a field, Q would turn the wall, Delete would remove it and Ctrl+Z would undo a
        // step, each changing the document. The typed text is never submitted, so Version has to
        // stay where it was.
        run.Type("q");
        run.Harness.Key(Key.Q);
        run.Harness.Key(Key.Backspace);
        run.Harness.Key(Key.Delete);
        run.Chord(Key.LeftControl, Key.Z);
        Assert.Equal(version, run.Document.Version);
        Assert.Equal(1, run.Document.Count(EditorItemKind.Barrier));
        Assert.Equal(EditorScene.Name, run.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void A_field_the_document_refuses_shows_why_and_changes_nothing_and_a_good_one_applies()
    {
        using var run = new EditorRun();
        var cone = run.Place("cone", new Vector2(4f, 4f));
        var field = Field(run, "size");
        var version = run.Document.Version;

        // A size is a list of numbers, so a word is refused: the reason appears in FieldError and
        // Version does not move.
        Submit(run, field, "big");
        Assert.NotEqual("", run.Text("FieldError"));
        Assert.Equal(version, run.Document.Version);

        // The field is looked up afresh, so the test does not depend on the panel keeping the same
        // object after a refusal.
        Submit(run, Field(run, "size"), "0.8, 0.9, 0.8");
        Assert.Equal("", run.Text("FieldError"));
        Assert.Equal(0.8f, run.Document.FootprintOf(cone).Size.X, 3);

        // With nothing selected the panel edits the level itself.
        run.Click(new Vector2(-12f, -18f));
        Submit(run, Field(run, "floor.size"), "30, 60");
        Assert.Equal(new Vector2(30f, 60f), run.Document.Level.Floor!.Size);
    }

    [Fact]
    public void The_problem_list_follows_each_edit_and_pressing_a_problem_selects_the_thing_at_fault()
    {
        using var run = new EditorRun();
        // Rows count from 0, so a missing Problem_1 means that a new level lists one problem at
        // most. The end of the test returns to that state by undo.
        Assert.Null(run.Runtime.FindObject("Problem_1"));
        var start = run.Document.Level.Start!.Position!.Value;
        // Floor points are pairs of world X and Z, so the start's Z goes in as the second
        // coordinate. A cone standing on the start is an error, not just a warning.
        var cone = run.Place("cone", new Vector2(start.X, start.Z));
        Assert.Contains(run.Document.Problems, p => !p.IsWarning && p.Item == cone);
        Assert.StartsWith("Problems: ", run.Text("ProblemsTitle"), StringComparison.Ordinal);

        // Clears the selection left by placing the cone; otherwise the press on the problem row
        // would prove nothing.
        run.Click(new Vector2(-12f, 10f));
        Assert.Null(run.Document.Selected);
        run.Press("Problem_0");
        Assert.Equal(cone, run.Document.Selected);
        // The row calls the thing what the panel calls it, beside the file's own field name.
        Assert.StartsWith(run.Text("SelectedTitle") + " - barriers[", run.Runtime.FindObject("Problem_0")!.FindDescendant("Label")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);

        // A level that cannot be played is not test-driven.
        run.Press("TestDriveButton");
        // Press has already run a frame; one more gives a wrongly started drive time to show up
        // before the active scene is checked.
        run.Harness.Frame();
        Assert.Equal(EditorScene.Name, run.Runtime.ActiveScene.Name);
        Assert.StartsWith("Fix the problems", run.Text("EditorMessage"), StringComparison.Ordinal);

        run.Chord(Key.LeftControl, Key.Z);
        // The undo takes the error away but not the new level's own warning, which the title still
        // counts; that is why it reads 1 and not 0.
        Assert.DoesNotContain(run.Document.Problems, p => !p.IsWarning);
        Assert.StartsWith("Problems: 1", run.Text("ProblemsTitle"), StringComparison.Ordinal);
    }

    [Fact]
    public void Saving_cleans_the_name_into_the_levels_folder_and_asks_before_replacing_another_level()
    {
        using var run = new EditorRun(_data.Path);
        run.Place("wall", new Vector2(-6f, 0f));
        // Taken as a path, this name would climb out of the levels folder. The checks below want
        // exactly one file, directly inside that folder, and no JSON file in the data folder
        // itself.
        Save(run, "../../x");
        Assert.Null(run.Runtime.FindObject("SaveDialog"));
        var saved = Assert.Single(Directory.GetFiles(run.Levels.LevelsFolder));
        Assert.Equal(Path.GetFullPath(run.Levels.LevelsFolder), Path.GetDirectoryName(Path.GetFullPath(saved)));
        Assert.Empty(Directory.GetFiles(_data.Path, "*.json", SearchOption.TopDirectoryOnly));
        Assert.False(run.Document.IsDirty);
        Assert.DoesNotContain("*", run.Text("LevelTitle"), StringComparison.Ordinal);
        // Read back from the document because the cleaned name is not the text that was typed;
        // saving under it again is what makes the two levels collide.
        var name = run.Document.Name;
        var written = File.ReadAllText(saved);

        // Another level under the same name asks; "No" keeps the file as it was.
        run.Press("NewButton");
        // No confirmation came between "New" and this placement, as the save had left the document
        // clean.
        run.Place("cone", new Vector2(3f, 3f));
        Save(run, name);
        Assert.NotNull(run.Runtime.FindObject("ConfirmDialog"));
        run.Press("ConfirmNoButton");
        Assert.Equal(written, File.ReadAllText(saved));
        // Declining to replace the file must not count as a save: the new cone is still marked as
        // unsaved work.
        Assert.True(run.Document.IsDirty);

        Save(run, name);
        run.Press("ConfirmYesButton");
        // The old and the new level hold one barrier each, so the count below could not tell them
        // apart; the changed text proves the replacement.
        Assert.NotEqual(written, File.ReadAllText(saved));
        Assert.Single(run.Levels.Load(name).Value!.Barriers!);
    }

    [Fact]
    public void A_damaged_file_dropped_or_in_the_folder_is_refused_naming_its_field_and_loses_nothing()
    {
        using var run = new EditorRun(_data.Path);
        var wall = run.Place("wall", new Vector2(-6f, 0f));
        var version = run.Document.Version;
        // Well-formed JSON with a single bad value, the -4 in floor.size, so the message can be
        // checked for naming that very field.
        var damaged = _data.Write("broken.json", """{"name": "Broken", "reward": 10, "floor": {"size": [30, -4]}, "start": {"position": [0, 0, 0]}, "finish": {"position": [0, 0, 10], "size": [3.2, 2, 6]}}""");

        run.Drop(damaged);
        Assert.Contains("floor.size", run.Text("EditorMessage"), StringComparison.Ordinal);
        Assert.Contains("broken.json", run.Text("EditorMessage"), StringComparison.Ordinal);
        Assert.Equal(version, run.Document.Version);
        Assert.Equal(wall, run.Document.Selected);
        // The -4 is still in the file, so refusing it did not rewrite or repair the player's copy.
        Assert.Contains("-4", File.ReadAllText(damaged), StringComparison.Ordinal);

        // A file gone by the time it lands is refused the same way.
        run.Drop(_data.File("gone.json"));
        Assert.StartsWith("Not opened, gone.json: ", run.Text("EditorMessage"), StringComparison.Ordinal);
        Assert.Equal(version, run.Document.Version);

        // A good file dropped over unsaved work asks first, then opens.
        var good = _data.Write("good.json", """{"name": "Good", "reward": 10, "floor": {"size": [30, 40]}, "start": {"position": [0, 0, -14]}, "finish": {"position": [0, 0, 14], "size": [3.2, 2, 6]}}""");
        run.Drop(good);
        run.Press("ConfirmYesButton");
        Assert.Equal("Good", run.Document.Level.Name);
        // The good level has no barriers, so zero shows that the wall of the earlier document went
        // with it.
        Assert.Equal(0, run.Document.Count(EditorItemKind.Barrier));

        // In the data folder: listed as damaged, not openable; a sound one beside it opens.
        Directory.CreateDirectory(run.Levels.LevelsFolder);
        // File.Copy fails when the target folder is missing, and nothing has been saved in this
        // run to create it, hence the call above; CreateDirectory does nothing if the folder
        // exists.
        File.Copy(damaged, Path.Combine(run.Levels.LevelsFolder, "broken.json"));
        File.Copy(good, Path.Combine(run.Levels.LevelsFolder, "good.json"));
        run.Press("LoadButton");
        var broken = run.Runtime.FindObject("LoadLevel_broken")!;
        // A damaged file keeps its row in the list, with the button disabled and the reason in the
        // label, so the player can see why it will not open.
        Assert.False(broken.GetComponent<Button>()!.Interactable);
        Assert.Contains("floor.size", broken.FindDescendant("Label")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);
        run.Press("LoadLevel_good");
        // Document.Name follows the file name, "good", while Level.Name is the title inside the
        // file, "Good".
        Assert.Equal("good", run.Document.Name);
        Assert.Contains("-4", File.ReadAllText(Path.Combine(run.Levels.LevelsFolder, "broken.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_level_saved_with_a_layout_fault_opens_again_with_the_fault_listed()
    {
        using var run = new EditorRun(_data.Path);
        // A wall across the start: the level cannot be played, but it is the player's work to finish.
        var start = run.Document.FootprintOf(EditorItemRef.Start);
        run.Place("wall", start.Centre);
        Assert.Contains(run.Document.Problems, p => !p.IsWarning);
        // Goes straight to the store and not through the save dialog. The document is not told of
        // this save and stays dirty, so "New" below has to be confirmed.
        Assert.True(run.Levels.TrySave("half built", run.Document.Level, null, out var error), error);
        run.Press("NewButton");
        run.Press("ConfirmYesButton");

        run.Press("LoadButton");
        // A layout fault leaves the row enabled, unlike a value the loader refuses, because such a
        // level can still be read and put right in the editor.
        Assert.True(run.Runtime.FindObject("LoadLevel_half built")!.GetComponent<Button>()!.Interactable);
        run.Press("LoadLevel_half built");
        Assert.Equal("half built", run.Document.Name);
        Assert.Equal(1, run.Document.Count(EditorItemKind.Barrier));
        Assert.Contains(run.Document.Problems, p => !p.IsWarning && p.Item == new EditorItemRef(EditorItemKind.Barrier, 0));
    }

    [Fact]
    public void The_view_pans_zooms_and_tilts_and_the_wheel_with_Ctrl_turns_the_selection_instead()
    {
        using var run = new EditorRun();
        var view = run.Editor.View.View;
        var at = new Vector2(640f, 360f);

        // A key stays down until it is set to false, so the pan runs for all ten frames and needs
        // the separate release after them.
        run.Harness.Frames(10, input => input.SetKey(Key.Right, true));
        run.Harness.Frame(input => input.SetKey(Key.Right, false));
        Assert.True(view.Target.X > 1f);

        // A right-button drag carries the floor with the pointer: what was under it stays under it.
        var grabbed = run.Editor.View.TryScreenToFloor(at, out var floor) ? floor : default;
        // Press, move and release each get a frame of their own, so the view sees the pointer
        // travel while the button is held. The first flag of SetMouse is the left button, the
        // second the right.
        run.Harness.Frame(input => input.SetMouse(at, false, true, false));
        run.Harness.Frame(input => input.SetMouse(at + new Vector2(-120f, 60f), false, true, false));
        run.Harness.Frame(input => input.SetMouse(at + new Vector2(-120f, 60f), false, false, false));
        Assert.True(run.Editor.View.TryScreenToFloor(at + new Vector2(-120f, 60f), out var under));
        Assert.Equal(grabbed.X, under.X, 1);
        Assert.Equal(grabbed.Y, under.Y, 1);

        var distance = view.Distance;
        // Turning the wheel forward brings the camera nearer, so a zoom in shows as a smaller
        // distance.
        run.Harness.Frame(input => { input.SetMouse(at, false, false, false); input.AddWheel(2f); });
        Assert.True(view.Distance < distance);

        run.Harness.Key(Key.T);
        Assert.True(view.Tilted);

        var cone = run.Place("cone", new Vector2(2f, 2f));
        // Read again because the zoom above changed it; the Ctrl and wheel turn must then leave it
        // exactly equal.
        distance = view.Distance;
        run.Harness.Frame(input => { input.SetKey(Key.LeftControl, true); input.SetMouse(at, false, false, false); input.AddWheel(-1f); });
        run.Harness.Frame(input => input.SetKey(Key.LeftControl, false));
        Assert.Equal(distance, view.Distance);
        // One notch back turns the cone by -15 degrees. NormalYaw makes the check hold whether the
        // document keeps that as -15 or as 345.
        Assert.Equal(-15f, NormalYaw(run.Document.FootprintOf(cone).Yaw), 3);
    }

    [Fact]
    public void After_a_test_drive_the_editor_has_the_level_its_history_the_selection_and_the_view_as_they_were()
    {
        using var run = new EditorRun();
        var cone = run.Place("cone", new Vector2(6f, 2f));
        run.Harness.Frames(10, input => input.SetKey(Key.Right, true));
        run.Harness.Frame(input => input.SetKey(Key.Right, false));
        run.Harness.Key(Key.T);
        var document = run.Document;
        var target = run.Editor.View.View.Target;

        run.Press("TestDriveButton");
        run.Harness.Frame();
        Assert.Equal(GamePlayScene.Name, run.Runtime.ActiveScene.Name);
        run.Harness.Key(Key.Escape);
        run.Harness.Frames(2);

        Assert.Equal(EditorScene.Name, run.Runtime.ActiveScene.Name);
        // The very same object has to come back, not an equal copy, since a copy could lose the
        // undo history that the Ctrl+Z below relies on.
        Assert.Same(document, run.Document);
        Assert.Equal(cone, run.Document.Selected);
        Assert.Equal(target, run.Editor.View.View.Target);
        Assert.True(run.Editor.View.View.Tilted);
        // The drive was left with Escape before the finish, so it must not count as a proof that
        // the level can be completed.
        Assert.Null(run.Document.ProvenTrack);
        run.Chord(Key.LeftControl, Key.Z);
        Assert.Equal(0, run.Document.Count(EditorItemKind.Barrier));

        // Undone back to where it was opened there is nothing to lose: leaving asks nothing, and coming
        // back starts afresh, framed.
        Assert.False(run.Document.IsDirty);
        run.Press("MenuButton");
        run.Harness.Frame();
        run.Press("CreateButton");
        Assert.False(run.Editor.View.View.Tilted);
        Assert.False(run.Document.CanUndo);
    }

    [Fact]
    public void The_car_button_steps_through_the_owned_cars_only()
    {
        using var run = new EditorRun();
        // Marks car 2 as owned. Car 1 gets no such entry, and car 0 counts as owned without one.
        run.Runtime.Prefs.SetInt(PreferenceKeys.VehiclePrefix + "2", 1);
        run.Runtime.Prefs.SetInt(PreferenceKeys.CurrentVehicle, 0);
        var owned = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            run.Press("VehicleButton");
            owned.Add(run.Runtime.Prefs.GetInt(PreferenceKeys.CurrentVehicle));
        }

        // From car 0 the first press skips car 1 and lands on 2, the second wraps round to 0, and
        // the third gives 2 again.
        Assert.Equal([2, 0, 2], owned);
        Assert.StartsWith("Car: ", run.Text("VehicleButton"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Maps a yaw between 0 and 360 onto -180 to 180, so 345 becomes -15 while 180 stays 180.
    /// Values that are already negative pass through unchanged.
    /// </summary>
    private static float NormalYaw(float yaw) => yaw > 180f ? yaw - 360f : yaw;

    [Fact]
    public void Looking_round_a_level_allocates_nothing_a_frame()
    {
        using var run = new EditorRun();
        run.Place("wall", new Vector2(-6f, 0f));
        run.Place("cone", new Vector2(4f, 4f));

        // Panning with the keys and the right button, zooming and the pointer moving over the floor; the
        // first round warms up what is made on first use.
        Look(run);
        // The counter covers this thread alone, so tests running in parallel on other threads do
        // not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Look(run);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Look(EditorRun run)
    {
        for (var i = 0; i < 30; i++)
        {
            // The frame number reaches the lambda through a static field because a captured local
            // would allocate a closure, and that would be counted against the editor.
            _frame = i;
            run.Harness.Frame(static input =>
            {
                // Right is down on even frames and up on odd ones, so frame 29 leaves it released.
                // The right button is held from frame 11 to the end, and the first frame of the
                // next round lets it go. The wheel turns on frames 0, 7, 14, 21 and 28.
                input.SetKey(Key.Right, _frame % 2 == 0);
                input.SetMouse(new Vector2(600f + _frame * 3f, 400f), false, _frame > 10, false);
                input.AddWheel(_frame % 7 == 0 ? 1f : 0f);
            });
        }
    }

    private static int _frame;

    /// <summary>
    /// Fails with the key in the message both when the panel has no such object and when the object
    /// carries no TextField.
    /// </summary>
    private static TextField Field(EditorRun run, string key) =>
        run.Runtime.FindObject("Field_" + key)?.GetComponent<TextField>() ?? throw new InvalidOperationException($"no field {key}");

    /// <summary>Clicks the field, replaces its text as typing would leave it, and presses Enter.</summary>
    private static void Submit(EditorRun run, TextField field, string text)
    {
        run.Press(field.SceneObject.Name);
        Assert.True(field.IsEditing);
        field.Value = text;
        // Enter hands the text to the document; the frame after it lets the panel show the outcome
        // before the caller reads FieldError.
        run.Harness.Key(Key.Enter);
        run.Harness.Frame();
    }

    /// <summary>
    /// The dialog opens with its name field already being edited, so no press on the field is
    /// needed. If the name is taken, this returns with the confirm dialog still open, and the
    /// caller has to answer it.
    /// </summary>
    private static void Save(EditorRun run, string name)
    {
        run.Press("SaveButton");
        var field = run.Runtime.FindObject("SaveNameField")!.GetComponent<TextField>()!;
        Assert.True(field.IsEditing);
        field.Value = name;
        run.Press("SaveConfirmButton");
    }

    /// <summary>
    /// Counts by undoing to the very beginning and then redoing as many steps, so a history of
    /// three gives three undos, three redos and the result 3. Nothing may edit the document between
    /// the loops, or the steps to redo would be lost.
    /// </summary>
    private static int UndoDepth(EditorDocument document)
    {
        var copy = 0;
        while (document.CanUndo)
        {
            document.Undo();
            copy++;
        }

        for (var i = 0; i < copy; i++)
        {
            document.Redo();
        }

        return copy;
    }

    private static void AssertCentre(EditorRun run, EditorItemRef item, float x, float z, int precision = 3)
    {
        // The footprint lies on the floor plane, so the Y of its centre holds the world z.
        var centre = run.Document.FootprintOf(item).Centre;
        Assert.Equal(x, centre.X, precision);
        Assert.Equal(z, centre.Y, precision);
    }
}
