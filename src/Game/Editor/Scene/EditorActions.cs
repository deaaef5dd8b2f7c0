using System.Globalization;
using Engine.Core;
using Game.Content;
using Game.Editor.Model;
using Game.Editor.Ui;
using Game.Gameplay;
using Game.Scenes;
using Game.UserLevels;
using Game.UserLevels.Play;
using UserLevelStore = Game.UserLevels.UserLevels;

namespace Game.Editor.Scene;

/// <summary>
/// What the editor's buttons and keys do beyond editing the document: new, open, save (asking a name
/// and before overwriting), a dropped file, the test drive and its proof, the car to drive, leaving.
/// Whatever would throw away unsaved changes asks first.
/// </summary>
public sealed class EditorActions
{
    private readonly Runtime _runtime;
    private readonly EditorUi _ui;
    private readonly EditorController _controller;
    private readonly EditorSession _session;
    private readonly UserLevelStore _levels;

    /// <summary>The name the save dialog offers for a level that has none yet (a dropped file's own name).</summary>
    private string _suggestedName = "";

    public EditorActions(Runtime runtime, EditorUi ui, EditorController controller)
    {
        _runtime = runtime;
        _ui = ui;
        _controller = controller;
        _session = runtime.Services.Require<EditorSession>();
        _levels = runtime.Services.Require<UserLevelStore>();
        ui.New.Clicked += _ => New();
        ui.Load.Clicked += _ => Load();
        ui.Save.Clicked += _ => Save();
        ui.Undo.Clicked += _ => Document.Undo();
        ui.Redo.Clicked += _ => Document.Redo();
        ui.Duplicate.Clicked += _ => Duplicate();
        ui.Delete.Clicked += _ => Delete();
        ui.TestDrive.Clicked += _ => TestDrive();
        ui.Vehicle.Clicked += _ => NextVehicle();
        ui.Menu.Clicked += _ => Leave();
    }

    public EditorDocument Document => _session.Document;

    /// <summary>Whether the editor opened coming back from a test drive of its level.</summary>
    public bool ReturnedFromDrive { get; private set; }

    /// <summary>
    /// Picks up where the editor was: the session's document (a new level the first time), and after a
    /// test drive its result: a win proves the level, and a level saved as it was driven keeps the proof on disk too.
    /// </summary>
    public void Open()
    {
        if (!_session.HasDocument)
        {
            _session.Replace(EditorDocument.NewLevel());
        }

        Tell(EditorTexts.Get(EditorTexts.NothingSelected));

        if (_runtime.Services.Get<CustomLevelPlay>() is { Current.Origin: CustomLevelOrigin.Editor } play)
        {
            ReturnedFromDrive = true;
            if (play.LastRunWon && play.WinningTrack is { } track)
            {
                var wasSaved = Document.Name.Length > 0 && !Document.IsDirty;
                Document.SetProvenTrack(track);
                Tell(EditorTexts.Get(EditorTexts.NewProven));
                if (wasSaved)
                {
                    // The level on disk is the one driven, so its proof goes beside it at once.
                    if (_levels.TrySaveTrack(Document.Name, track, out var error))
                    {
                        Document.MarkSaved(Document.Name);
                    }
                    else
                    {
                        Tell(EditorTexts.Format(EditorTexts.SaveFailed, error ?? ""));
                    }
                }
            }

            play.End();
        }

        ShowVehicle();
    }

    public void New() => AskToDiscard(() => Replace(EditorDocument.NewLevel(), ""));

    public void Load() => AskToDiscard(() => _ui.Dialogs.ChooseLevel(_levels.List(), OpenSaved));

    /// <summary>
    /// Opens a saved level by name, layout problems and all (they are listed as after any edit); one whose
    /// fields no longer read leaves the editor as it was and says why.
    /// </summary>
    public void OpenSaved(string name)
    {
        var result = _levels.LoadForEditing(name);
        if (result.Value is not { } level)
        {
            Tell(EditorTexts.Format(EditorTexts.BadFile, name, FirstError(result.Problems)));
            return;
        }

        var track = _levels.IsProven(name) ? _levels.LoadTrack(name).Value : null;
        Replace(EditorDocument.Open(name, level, track), "");
        Tell(EditorTexts.Format(EditorTexts.Loaded, name));
    }

    /// <summary>A file dropped on the window: opened when it reads as a level, else refused naming the field, changing nothing.</summary>
    public void OpenDropped(string path)
    {
        var result = _levels.LoadFile(path);
        var file = Path.GetFileName(path);
        if (result.Value is not { } level)
        {
            Tell(EditorTexts.Format(EditorTexts.BadFile, file, FirstError(result.Problems)));
            return;
        }

        AskToDiscard(() =>
        {
            Replace(EditorDocument.Open("", level, null), UserLevelNames.Clean(Path.GetFileNameWithoutExtension(path)));
            Tell(EditorTexts.Format(EditorTexts.Loaded, file));
        });
    }

    /// <summary>Asks a name (the level's own, filled in), cleans it to a safe file name and writes the level, asking before replacing another.</summary>
    public void Save()
    {
        // The level's own name is the likeliest file name for a level never saved.
        var offered = Document.Name.Length > 0 ? Document.Name : _suggestedName.Length > 0 ? _suggestedName : UserLevelNames.Clean(Document.Level.Name ?? "");
        _ui.Dialogs.AskName(offered, typed =>
        {
            var name = UserLevelNames.Clean(typed);
            if (!string.Equals(name, Document.Name, StringComparison.OrdinalIgnoreCase) && _levels.Exists(name))
            {
                _ui.Dialogs.Confirm(EditorTexts.Format(EditorTexts.Overwrite, name), () => Write(name));
                return null;
            }

            return Write(name);
        });
    }

    public void Duplicate()
    {
        if (Document.Selected is { } item && Removable(item.Kind))
        {
            Document.Duplicate(item);
        }
    }

    public void Delete()
    {
        if (Document.Selected is { } item && Removable(item.Kind))
        {
            Document.Delete(item);
        }
    }

    /// <summary>Plays the level as it stands with the chosen car; the gameplay scene comes back here.</summary>
    public void TestDrive()
    {
        foreach (var problem in Document.Problems)
        {
            if (!problem.IsWarning)
            {
                Tell(EditorTexts.Get(EditorTexts.FixFirst) + " " + problem.Message);
                return;
            }
        }

        _runtime.Services.GetOrAdd<EditorViewMemory>().Keep(_controller.View.View);
        _runtime.Services.Require<CustomLevelPlay>().Begin(new CustomLevel(Document.Name, Document.Level, CustomLevelOrigin.Editor));
        _runtime.Scenes.Load(GamePlayScene.Name);
    }

    /// <summary>Back to the menu, asking first when there are unsaved changes; the next visit starts a new level.</summary>
    public void Leave() => AskToDiscard(() =>
    {
        _session.Replace(EditorDocument.NewLevel());
        _runtime.Scenes.Load(MenuScene.Name);
    });

    /// <summary>Undo, redo, duplicate and delete are only pressable when they would do something; the title follows the document.</summary>
    public void RefreshBar()
    {
        var doc = Document;
        _ui.Undo.Interactable = doc.CanUndo;
        _ui.Redo.Interactable = doc.CanRedo;
        var removable = doc.Selected is { } item && Removable(item.Kind);
        _ui.Duplicate.Interactable = removable;
        _ui.Delete.Interactable = removable;
        var title = doc.Name.Length > 0 ? doc.Name : EditorTexts.Get(EditorTexts.Untitled);
        _ui.Title.Content = doc.IsDirty ? title + " *" : title;
        _ui.Proven.Content = EditorTexts.Get(doc.ProvenTrack is null ? EditorTexts.NotProven : EditorTexts.Proven);
        _ui.Proven.Color = doc.ProvenTrack is null ? Game.Ui.GamePalette.TextMuted : Game.Ui.GamePalette.Grass;
    }

    /// <summary>Steps the car the test drive uses to the next one the player owns.</summary>
    public void NextVehicle()
    {
        var owned = OwnedVehicles();
        if (owned.Count == 0)
        {
            return;
        }

        var current = _runtime.Prefs.GetInt(PreferenceKeys.CurrentVehicle);
        var at = owned.IndexOf(current);
        _runtime.Prefs.SetInt(PreferenceKeys.CurrentVehicle, owned[(at + 1) % owned.Count]);
        ShowVehicle();
    }

    private string? Write(string name)
    {
        if (!_levels.TrySave(name, Document.Level, Document.ProvenTrack, out var error))
        {
            return EditorTexts.Format(EditorTexts.SaveFailed, error ?? "");
        }

        Document.MarkSaved(name);
        _ui.Dialogs.Close();
        Tell(EditorTexts.Format(EditorTexts.Saved, name));
        return null;
    }

    private void Replace(EditorDocument document, string suggestedName)
    {
        _ui.Dialogs.Close();
        _session.Replace(document);
        _suggestedName = suggestedName;
        _controller.DocumentReplaced();
    }

    private void AskToDiscard(Action then)
    {
        if (Document.IsDirty)
        {
            _ui.Dialogs.Confirm(EditorTexts.Get(EditorTexts.Discard), then);
        }
        else
        {
            then();
        }
    }

    private void Tell(string message) => _ui.Message.Content = message;

    private static bool Removable(EditorItemKind kind) => kind is not (EditorItemKind.Floor or EditorItemKind.Start or EditorItemKind.Finish);

    private static string FirstError(IReadOnlyList<ContentProblem> problems)
    {
        foreach (var problem in problems)
        {
            if (!problem.IsWarning)
            {
                return problem.Field.Length == 0 ? problem.Message : problem.Field + ": " + problem.Message;
            }
        }

        return problems.Count > 0 ? problems[0].Message : "";
    }

    /// <summary>The first vehicle is always the player's; the others once bought.</summary>
    private List<int> OwnedVehicles()
    {
        var count = _runtime.Services.Get<GameplayContent>()?.VehicleTemplates.Count ?? 0;
        var owned = new List<int>();
        for (var i = 0; i < count; i++)
        {
            if (i == 0 || _runtime.Prefs.GetInt(PreferenceKeys.VehiclePrefix + i.ToString(CultureInfo.InvariantCulture)) != 0)
            {
                owned.Add(i);
            }
        }

        return owned;
    }

    private void ShowVehicle()
    {
        var owned = OwnedVehicles();
        var current = _runtime.Prefs.GetInt(PreferenceKeys.CurrentVehicle);
        if (owned.Count > 0 && !owned.Contains(current))
        {
            current = owned[0];
            _runtime.Prefs.SetInt(PreferenceKeys.CurrentVehicle, current);
        }

        var art = _runtime.Services.GetOrAdd<EditorPreviewArt>();
        art.Load(_runtime);
        var vehicles = art.Vehicles.Vehicles ?? [];
        var name = (uint)current < (uint)vehicles.Length ? vehicles[current]?.Name ?? "" : (current + 1).ToString(CultureInfo.InvariantCulture);
        _ui.Vehicle.SceneObject.Find("Label")!.GetComponent<Engine.UI.Text>()!.Content = EditorTexts.Format(EditorTexts.Car, name);
    }
}
