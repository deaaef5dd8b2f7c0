namespace Game.Menus;

/// <summary>The ad manager's banner as the menu sees it, found in the runtime's services: the menu hides it.</summary>
public interface IMenuBanner
{
    void HideBanner();
}
