using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Editor.Model;
using Game.Editor.Ui;
using Game.Scenes;
using Game.UserLevels.Play;

namespace Game.Editor.Scene;

/// <summary>
/// The editor's hub: keeps the preview, grid, outline and panels in step with the document in
/// <see cref="EditorSession"/>, turns clicks and drags on the floor into placing, selecting and moving,
/// answers the editor's keys, and hands the tool bar's actions to <see cref="EditorActions"/>.
/// </summary>
public sealed class EditorController(EditorCamera view, LevelPreview preview, EditorGrid grid, SelectionMarker marker, EditorUi ui) : Component
{
    /// <summary>Degrees one press of Q or E (or one notch of the wheel with Ctrl) turns the selection.</summary>
    public const float RotateStep = 15f;

    public const float Snap = 0.5f;

    /// <summary>Each palette button's face and its own colour, to light up the armed one.</summary>
    private readonly List<(EditorPaletteEntry Entry, Engine.UI.Image Face, Vector4 Colour)> _paletteButtons = [];
    private EditorActions? _actions;
    private EditorDocument? _shownDocument;
    private int _shownVersion = -1;
    private EditorItemRef? _shownSelection;
    private bool _dragging;
    private bool _panelsStale;
    private bool _shownDirty;
    private string? _shownName;

    /// <summary>Shows where the car starts; optional, so the controller runs without it.</summary>
    public StartMarker? Start { get; init; }

    public EditorCamera View => view;

    public LevelPreview Preview => preview;

    public EditorUi Ui => ui;

    public EditorActions Actions => _actions ?? throw new InvalidOperationException("The editor has not started yet.");

    /// <summary>The palette entry the next click on the floor places; null when a click selects.</summary>
    public EditorPaletteEntry? Armed { get; private set; }

    public EditorDocument Document => Actions.Document;

    protected override void OnStart()
    {
        // An advert's banner left up by a level would sit over the editor's status bar.
        Runtime.Services.Get<Game.Menus.IMenuBanner>()?.HideBanner();
        _actions = new EditorActions(Runtime, ui, this);
        _actions.Open();
        BuildPalette();
        ui.Problems.Picked = item =>
        {
            if (item is { } at)
            {
                Document.Selected = at;
            }
        };
        // Back from a test drive the view is where the player left it; otherwise the floor is framed.
        var memory = Runtime.Services.GetOrAdd<EditorViewMemory>();
        if (!(_actions.ReturnedFromDrive && memory.TryRestore(view.View)))
        {
            memory.Forget();
            FrameFloor();
        }

        Sync();
    }

    protected override void OnDisable() => Runtime.Ui.Focus.KeysPaused = false;

    protected override void OnFrame()
    {
        if (_actions is null)
        {
            return;
        }

        var dialogOpen = ui.Dialogs.IsOpen;
        var typing = Runtime.Ui.IsEditingText;
        // The arrow keys pan the view; they only walk the controls while a dialog asks something.
        Runtime.Ui.Focus.KeysPaused = !dialogOpen && !typing;
        var quiet = dialogOpen || typing;
        var pointerOnUi = Runtime.Ui.HitTest(Input.MousePosition) is not null;
        view.Listening = !quiet;
        view.WheelZooms = !Control && !pointerOnUi;

        if (Input.DroppedFiles.Count > 0 && !dialogOpen)
        {
            _actions.OpenDropped(Input.DroppedFiles[0]);
        }

        if (Input.BackPressed)
        {
            Input.UseBackPress();
            if (dialogOpen)
            {
                ui.Dialogs.Close();
            }
            else if (Armed is not null)
            {
                Disarm();
            }
            else
            {
                _actions.Leave();
            }
        }

        if (!quiet)
        {
            Shortcuts();
            Floor(pointerOnUi);
        }

        Sync();
    }

    /// <summary>Arms the palette entry: the next click on the floor places one.</summary>
    public void Arm(EditorPaletteEntry entry)
    {
        Armed = entry;
        MarkArmed();
        ui.Message.Content = EditorTexts.Format(EditorTexts.PlaceHint, EditorTexts.Get((entry.LabelKey, entry.Label)));
    }

    public void Disarm()
    {
        Armed = null;
        MarkArmed();
        ui.Message.Content = "";
    }

    /// <summary>The document was replaced (new, opened, dropped): frame its floor and forget the drag.</summary>
    public void DocumentReplaced()
    {
        _dragging = false;
        Armed = null;
        MarkArmed();
        FrameFloor();
        Sync();
    }

    private void FrameFloor()
    {
        var aspect = Runtime.Screen.Height > 0 ? (float)Runtime.Screen.Width / Runtime.Screen.Height : 16f / 9f;
        view.View.Frame(Document.Level.Floor?.Size ?? new Vector2(30f, 40f), aspect);
    }

    private bool Control => Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);

    private bool Shift => Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);

    private bool Alt => Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);

    private void Shortcuts()
    {
        var doc = Document;
        if (Control && Input.GetKeyDown(Key.Z))
        {
            if (Shift)
            {
                doc.Redo();
            }
            else
            {
                doc.Undo();
            }
        }
        else if (Control && Input.GetKeyDown(Key.Y))
        {
            doc.Redo();
        }
        else if (Control && Input.GetKeyDown(Key.D))
        {
            _actions!.Duplicate();
        }
        else if (Control && Input.GetKeyDown(Key.S))
        {
            _actions!.Save();
        }
        else if (Input.GetKeyDown(Key.Delete) || Input.GetKeyDown(Key.Backspace))
        {
            _actions!.Delete();
        }
        else if (Input.GetKeyDown(Key.F5))
        {
            _actions!.TestDrive();
        }
        else if (!Control && Input.GetKeyDown(Key.Q))
        {
            RotateSelected(-RotateStep);
        }
        else if (!Control && Input.GetKeyDown(Key.E))
        {
            RotateSelected(RotateStep);
        }

        if (Control && Input.MouseWheel != 0f)
        {
            RotateSelected(MathF.Sign(Input.MouseWheel) * RotateStep);
        }
    }

    private void RotateSelected(float degrees)
    {
        if (!_dragging && Document.Selected is { } item)
        {
            Document.Rotate(item, degrees);
        }
    }

    /// <summary>Places, selects and drags with the left button on the floor; a press on the screen's panels is theirs.</summary>
    private void Floor(bool pointerOnUi)
    {
        var doc = Document;
        var at = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && !pointerOnUi && view.TryScreenToFloor(at, out var point))
        {
            if (Armed is { } entry)
            {
                doc.Place(entry, Alt || Shift ? point : Snapped(point));
                Disarm();
                return;
            }

            // The floor itself is what a click on empty ground hits: that clears the selection, and the
            // panel shows the level's own fields.
            var hit = doc.HitTest(point);
            if (hit is { Kind: EditorItemKind.Floor })
            {
                hit = null;
            }

            doc.Selected = hit;
            if (hit is { } item)
            {
                doc.BeginMove(item, point);
                _dragging = true;
            }

            return;
        }

        if (!_dragging)
        {
            return;
        }

        if (Input.GetMouseButton(0))
        {
            if (view.TryScreenToFloor(at, out var to))
            {
                doc.MoveTo(to, snap: !(Alt || Shift));
            }
        }
        else
        {
            doc.EndMove();
            _dragging = false;
        }
    }

    private static Vector2 Snapped(Vector2 point) => new(MathF.Round(point.X / Snap) * Snap, MathF.Round(point.Y / Snap) * Snap);

    private void BuildPalette()
    {
        foreach (var entry in EditorPalette.All)
        {
            var size = new Vector2(EditorUiBuilder.PaletteWidth - 44f, 54f);
            var button = ui.Builder.Button("Palette_" + entry.Id, ui.PaletteContent, EditorTexts.Get((entry.LabelKey, entry.Label)), Engine.UI.Authoring.ButtonStyle.Secondary, size);
            var picked = entry;
            button.Clicked += _ => Arm(picked);
            var face = button.GetComponent<Engine.UI.Image>()!;
            _paletteButtons.Add((entry, face, face.Color));
        }
    }

    /// <summary>The palette button of the armed entry shows amber until it is placed or put back.</summary>
    private void MarkArmed()
    {
        foreach (var (entry, face, colour) in _paletteButtons)
        {
            face.Color = ReferenceEquals(entry, Armed) ? Game.Ui.GamePalette.Amber : colour;
        }
    }

    /// <summary>Brings every view of the document up to date when it has changed since the last frame.</summary>
    private void Sync()
    {
        if (_actions is null)
        {
            return;
        }

        var doc = Document;
        if (ReferenceEquals(doc, _shownDocument) && doc.Version == _shownVersion && doc.Selected == _shownSelection &&
            doc.IsDirty == _shownDirty && ReferenceEquals(doc.Name, _shownName))
        {
            if (_panelsStale && !_dragging)
            {
                RefreshPanels();
            }

            return;
        }

        var levelChanged = !ReferenceEquals(doc, _shownDocument) || doc.Version != _shownVersion;
        _shownDocument = doc;
        _shownVersion = doc.Version;
        _shownSelection = doc.Selected;
        _shownDirty = doc.IsDirty;
        _shownName = doc.Name;
        if (levelChanged)
        {
            preview.Show(doc.Level, doc.Version);
            grid.Cover(doc.Level.Floor?.Size ?? Vector2.Zero);
            if (doc.Level.Start is { Position: { } start })
            {
                Start?.Show(new Vector2(start.X, start.Z), doc.Level.Start.Yaw, doc.CheckedCar);
            }
        }

        // A drag is one edit: the panels catch up when it ends rather than being rebuilt every frame of it.
        _panelsStale = true;
        if (!_dragging)
        {
            RefreshPanels();
        }

        if (doc.Selected is { } selected && selected.Kind != EditorItemKind.Floor)
        {
            var footprint = doc.FootprintOf(selected);
            marker.Show(footprint.Centre, footprint.Size, footprint.Yaw, footprint.Height);
        }
        else
        {
            marker.Hide();
        }

        _actions.RefreshBar();
    }

    private void RefreshPanels()
    {
        var doc = Document;
        _panelsStale = false;
        ui.Problems.Show(doc.Problems);
        var item = doc.Selected ?? new EditorItemRef(EditorItemKind.Floor, 0);
        ui.Fields.Show(doc, item, EditorLabels.Heading(item));
    }
}
