namespace Game.Menus;

/// <summary>
/// Which screen the next visit of the menu opens on, kept for the whole run: a scene that sends the player
/// to the menu sets it, and the menu takes it when it starts, so it holds for one visit. One per runtime, in its services.
/// </summary>
public sealed class MenuEntry
{
    private bool _levelSelection;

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
