using Engine.Core;

namespace Game.Menus;

/// <summary>
/// Which screen the next visit of the menu opens on, kept for the whole run: a scene that sends the player
/// to the menu sets it, and the menu takes it when it starts, so it holds for one visit.
/// </summary>
public sealed class MenuEntry
{
    private bool _levelSelection;

    /// <summary>The run's entry, registered on first use.</summary>
    public static MenuEntry Of(Runtime runtime)
    {
        if (runtime.Services.Get<MenuEntry>() is not { } entry)
        {
            entry = new MenuEntry();
            runtime.Services.Set(entry);
        }

        return entry;
    }

    /// <summary>The next visit opens on the level grid instead of the main menu.</summary>
    public void OpenLevelSelection() => _levelSelection = true;

    /// <summary>Whether this visit opens on the level grid; the request is used up.</summary>
    public bool TakeLevelSelection()
    {
        var open = _levelSelection;
        _levelSelection = false;
        return open;
    }
}
