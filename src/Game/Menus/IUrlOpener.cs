namespace Game.Menus;

/// <summary>Opens a web address outside the game, found in the runtime's services; the desktop hands it to its URL handler.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
