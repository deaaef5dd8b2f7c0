namespace Game.Gameplay;

/// <summary>
/// The rewarded-video entry point gameplay asks for a video, found in the runtime's services. With none
/// registered ads count as switched off: no video, and none is available.
/// </summary>
public interface IRewardedVideos
{
    /// <summary>Shows a loaded video, or tells the player none is available; returns at once.</summary>
    void ShowRewardedAd();

    bool IsRewardedAdAvailable();

    /// <summary>Starts loading a video when none is loaded or on its way (after a request found none).</summary>
    void LoadIfNoneLoaded()
    {
    }
}
