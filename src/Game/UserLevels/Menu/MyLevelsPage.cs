using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Gameplay;

namespace Game.UserLevels.Menu;

/// <summary>
/// The "My levels" page of the level selection: one row a saved level, filled from the data folder each time
/// the page shows, so a level saved in the editor is there on the next visit. A playable row starts its
/// level through <see cref="Play"/>; a damaged one says why and cannot be pressed; with none, the page says
/// how to make one.
/// </summary>
public sealed class MyLevelsPage : Component
{
    /// <summary>The scroll list's content, parent of the rows.</summary>
    public SceneObject? list;

    /// <summary>Shown instead of the list while there are no saved levels.</summary>
    public SceneObject? emptyNote;

    /// <summary>Starts a playable level the player pressed.</summary>
    public Action<UserLevelEntry>? Play;

    private readonly List<SceneObject> _rows = [];

    /// <summary>The levels listed by the last fill, in the order shown.</summary>
    public IReadOnlyList<UserLevelEntry> Entries { get; private set; } = [];

    /// <summary>The first playable row's button, else the first row's; null with none.</summary>
    public Button? FirstRow
    {
        get
        {
            Button? first = null;
            foreach (var row in _rows)
            {
                if (row.GetComponent<Button>() is { } button)
                {
                    first ??= button;
                    if (button.Interactable)
                    {
                        return button;
                    }
                }
            }

            return first;
        }
    }

    protected override void OnEnable() => Fill();

    /// <summary>Lists the saved levels again.</summary>
    public void Fill()
    {
        if (list.Alive() is not { } content)
        {
            return;
        }

        foreach (var row in _rows)
        {
            // Hidden at once, so a script pressing a row's name never finds the old one before it is gone.
            row.SetActive(false);
            row.Destroy();
        }

        _rows.Clear();
        Entries = Runtime.Services.Require<UserLevels>().List();
        var records = Runtime.Services.Require<LevelRecords>();
        var rows = new MyLevelRowBuilder(Ui.GameTheme.Builder(SceneObject.Scene));
        foreach (var entry in Entries)
        {
            var button = rows.Build(content, entry, entry.Playable ? records.Best(entry.Name) : LevelRecord.None);
            var chosen = entry;
            button.Clicked += _ => Pressed(chosen);
            _rows.Add(button.SceneObject);
        }

        emptyNote.Alive()?.SetActive(Entries.Count == 0);

        // Laid out at once, so the rows are where they are drawn (and hit) from this frame on; the focus
        // starts on the first one that can be played when nothing on the page has it.
        content.GetComponent<GridLayout>()?.Arrange();
        if (FirstRow is { Interactable: true } first)
        {
            first.DefaultFocus = true;
        }
    }

    private void Pressed(UserLevelEntry entry)
    {
        if (entry.Playable)
        {
            Play?.Invoke(entry);
        }
    }
}
