using System.Numerics;
using Game.Content;
using Game.LevelObjects.FinishBay;

namespace Game.Editor.Model;

/// <summary>
/// The level being edited, with its undo history, its selection and its problems. Every edit is one undo
/// step; the history goes back to when the document was made or opened. Each step keeps the whole level as
/// its file would hold it, with the selection and, once a test drive won on it, the track that proves it:
/// undoing back to a proven level brings its proof back, and any edit leaves the proof behind.
/// </summary>
/// <remarks>
/// Read <see cref="Level"/> and never change it: it is replaced on undo and redo, and edited in place by the
/// document. <see cref="Version"/> moves on with every change of the level, its problems or its proof, so
/// a view can rebuild when it differs from the one it drew; selecting does not move it.
/// </remarks>
public sealed partial class EditorDocument
{
    /// <summary>The car the layout checks fit through gaps and place at the start: the largest of the shipped catalogue.</summary>
    public static readonly Vector2 DefaultCheckedCar = new(1.9f, 5.2f);

    /// <summary>The grid a snapped drag keeps the centre on, metres.</summary>
    public const float SnapStep = 0.5f;

    // Everything but the floor, which is picked only where nothing stands.
    private static readonly EditorItemKind[] PickedKinds = Array.FindAll(Enum.GetValues<EditorItemKind>(), kind => kind != EditorItemKind.Floor);

    private readonly List<HistoryStep> _history = [];
    private readonly HashSet<string> _fieldErrors = [];
    private int _current;
    private int _saved;
    private TrackData? _savedTrack;
    private LevelData _level;
    private byte[] _snapshot;
    private IReadOnlyList<EditorProblem> _problems = [];
    private EditorItemRef? _selected;
    private Vector2 _checkedCar = DefaultCheckedCar;
    private Drag? _drag;

    private EditorDocument(string name, LevelData level, TrackData? track)
    {
        Name = name;
        _snapshot = LevelSnapshot.Capture(level);
        _level = LevelSnapshot.Restore(_snapshot);
        _history.Add(new HistoryStep(_snapshot, null, null) { Track = track });
        _savedTrack = track;
        Check();
    }

    public LevelData Level => _level;

    public int Version { get; private set; }

    /// <summary>The level's file name in the player's levels; empty until it is saved or opened.</summary>
    public string Name { get; set; }

    /// <summary>Whether the level or its proof changed since it was opened or last saved.</summary>
    public bool IsDirty => _current != _saved || !ReferenceEquals(ProvenTrack, _savedTrack);

    /// <summary>The track of a won test drive of the level as it stands; null when it is not proven.</summary>
    public TrackData? ProvenTrack => _history[_current].Track;

    public IReadOnlyList<EditorProblem> Problems => _problems;

    /// <summary>Whether any problem is an error: such a level cannot be played or saved as it stands.</summary>
    public bool HasErrors
    {
        get
        {
            foreach (var problem in _problems)
            {
                if (!problem.IsWarning)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The selected thing; setting one the level does not hold selects nothing.</summary>
    public EditorItemRef? Selected
    {
        get => _selected;
        set => _selected = value is { } item && EditorItems.Exists(_level, item) ? item : null;
    }

    /// <summary>The car's width (x) and length (y) the layout checks use.</summary>
    public Vector2 CheckedCar
    {
        get => _checkedCar;
        set
        {
            if (value != _checkedCar)
            {
                _checkedCar = value;
                Check();
                Version++;
            }
        }
    }

    public bool CanUndo => _current > 0;

    public bool CanRedo => _current < _history.Count - 1;

    /// <summary>A small level ready to build on: a 30 x 40 m floor, the start near one end facing the bay near the other.</summary>
    public static EditorDocument NewLevel() => new("", new LevelData
    {
        Name = "New level",
        Reward = 100,
        Floor = new FloorData { Size = new Vector2(30f, 40f) },
        Start = new StartPointData { Position = new Vector3(0f, 0f, -14f) },
        Finish = new FinishBayData
        {
            Position = new Vector3(0f, 0f, 14f),
            Size = new Vector3(3.2f, 2f, 6f),
            Markings = new BayMarkingsData { LineWidth = 0.15f, Color = new RgbColor(0xf2, 0xf2, 0xee) },
        },
    }, null);

    /// <summary>A saved level to edit, with the track that proves it if it has one. The document works on its own copy.</summary>
    public static EditorDocument Open(string name, LevelData level, TrackData? track) => new(name, level, track);

    public void MarkSaved(string name)
    {
        Name = name;
        _saved = _current;
        _savedTrack = ProvenTrack;
    }

    /// <summary>Keeps the track of a won test drive as the proof of the level as it stands now.</summary>
    public void SetProvenTrack(TrackData track)
    {
        EndMove();
        _history[_current].Track = track;
        Check();
        Version++;
    }

    public int Count(EditorItemKind kind) => EditorItems.Count(_level, kind);

    /// <summary>The thing's outline on the floor; an empty one for a thing the level does not hold.</summary>
    public EditorFootprint FootprintOf(EditorItemRef item) =>
        EditorItems.Exists(_level, item) ? EditorItems.FootprintOf(_level, item, _checkedCar) : default;

    /// <summary>
    /// The thing under a point of the floor: of all whose footprint holds it, the smallest, and of equal ones
    /// the last placed (drawn on top); the floor when nothing stands there; null off the floor.
    /// </summary>
    public EditorItemRef? HitTest(Vector2 floorPoint)
    {
        // Thin things (a painted line, a kerb seen from above) are picked as if they were at least this wide.
        const float pickSize = 0.4f;
        EditorItemRef? best = null;
        var bestArea = float.MaxValue;
        foreach (var kind in PickedKinds)
        {
            var count = Count(kind);
            for (var i = 0; i < count; i++)
            {
                var item = new EditorItemRef(kind, i);
                if (!EditorItems.Exists(_level, item))
                {
                    continue;
                }

                var footprint = FootprintOf(item);
                if (footprint.Contains(floorPoint, pickSize) && footprint.Area <= bestArea)
                {
                    best = item;
                    bestArea = footprint.Area;
                }
            }
        }

        return best ?? (FootprintOf(EditorItemRef.Floor).Contains(floorPoint) ? EditorItemRef.Floor : null);
    }

    public IReadOnlyList<EditorField> Fields(EditorItemRef item)
    {
        if (!EditorItems.Exists(_level, item))
        {
            return [];
        }

        var specs = EditorFields.Of(_level, item);
        var fields = new EditorField[specs.Count];
        for (var i = 0; i < specs.Count; i++)
        {
            fields[i] = specs[i].Describe();
        }

        return fields;
    }

    /// <summary>
    /// Sets one field of a thing from the panel's text, as one undo step. Text that does not read as the
    /// field's type, or a value the level file does not allow, changes nothing and says why.
    /// </summary>
    public bool TrySetField(EditorItemRef item, string fieldKey, string text, out string? error)
    {
        EndMove();
        if (!EditorItems.Exists(_level, item))
        {
            error = "nothing to change: the thing is no longer in the level";
            return false;
        }

        var copy = LevelSnapshot.Restore(_snapshot);
        EditorFieldSpec? field = null;
        foreach (var candidate in EditorFields.Of(copy, item))
        {
            if (candidate.Key == fieldKey)
            {
                field = candidate;
                break;
            }
        }

        if (field is null)
        {
            error = $"no field \"{fieldKey}\" on {EditorItems.PathOf(item)}";
            return false;
        }

        error = field.Write(text ?? "");
        if (error is not null)
        {
            return false;
        }

        var snapshot = LevelSnapshot.Capture(copy);
        error = EditorChecks.NewFieldError(snapshot, _fieldErrors);
        if (error is not null)
        {
            return false;
        }

        _level = copy;
        Commit(snapshot, item);
        return true;
    }

    public bool Undo()
    {
        EndMove();
        if (!CanUndo)
        {
            return false;
        }

        // Undone, an edit leaves the selection as it was when the edit began.
        var before = _history[_current].Before;
        GoTo(_current - 1, before);
        return true;
    }

    public bool Redo()
    {
        EndMove();
        if (!CanRedo)
        {
            return false;
        }

        GoTo(_current + 1, _history[_current + 1].After);
        return true;
    }

    private void GoTo(int step, EditorItemRef? selection)
    {
        _current = step;
        _snapshot = _history[step].Snapshot;
        _level = LevelSnapshot.Restore(_snapshot);
        Selected = selection;
        Check();
        Version++;
    }

    /// <summary>Ends an edit made on <see cref="_level"/>: one undo step when it changed anything.</summary>
    private bool Commit(EditorItemRef? selection) => Commit(LevelSnapshot.Capture(_level), selection);

    private bool Commit(byte[] snapshot, EditorItemRef? selection)
    {
        if (LevelSnapshot.SameBytes(snapshot, _snapshot))
        {
            Selected = selection;
            return false;
        }

        // A new edit drops what could have been redone; a save among those steps is gone with them.
        if (CanRedo)
        {
            _history.RemoveRange(_current + 1, _history.Count - _current - 1);
            if (_saved > _current)
            {
                _saved = -1;
            }
        }

        var before = _selected;
        _snapshot = snapshot;
        Selected = selection;
        _history.Add(new HistoryStep(snapshot, before, _selected));
        _current++;
        Check();
        Version++;
        return true;
    }

    private void Check() => Check(_snapshot);

    private void Check(byte[] snapshot) => _problems = EditorChecks.Run(snapshot, _checkedCar, ProvenTrack is not null, _fieldErrors);

    /// <summary>
    /// One point of the undo history: the level after an edit as its file would hold it, the selection when the
    /// edit began (an undo brings it back) and after it (a redo brings that back), and the track that proves it.
    /// </summary>
    private sealed class HistoryStep(byte[] snapshot, EditorItemRef? before, EditorItemRef? after)
    {
        public byte[] Snapshot { get; } = snapshot;

        public EditorItemRef? Before { get; } = before;

        public EditorItemRef? After { get; } = after;

        public TrackData? Track { get; set; }
    }
}
