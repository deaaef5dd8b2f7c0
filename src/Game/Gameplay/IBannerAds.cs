namespace Game.Gameplay;

/// <summary>The ad manager's banner, found in the runtime's services; a level start asks for it when there is one.</summary>
public interface IBannerAds
{
    void ShowBanner();
}
