using Engine.Core;
using Game.Gameplay;

namespace Game.Ads;

/// <summary>The one entry point through which gameplay, the main menu and the store ask for a rewarded video.</summary>
public sealed class RewardedAdsController : Component, IRewardedVideos
{
    public const string NoVideoMessage = "Video ad not available at this time";

    /// <summary>The controller; the first one created stays.</summary>
    public static RewardedAdsController? Instance;

    /// <summary>Whether the ad manager holds a loaded rewarded video.</summary>
    public bool IsRewardedAdAvailable() => AdMob_GP.Instance.Alive()?.rewardedAd?.IsLoaded() ?? false;

    /// <summary>Shows a loaded video, or tells the player none is available; nothing at all on a device without ads.</summary>
    public void ShowRewardedAd()
    {
        if (AdsIds_GP.isHuaweiDevice)
        {
            return;
        }

        if (IsRewardedAdAvailable())
        {
            AdMob_GP.Instance!.ShowRewardedAdmob();
        }
        else
        {
            Runtime.Toasts.Show(NoVideoMessage);
            LoadIfNoneLoaded();
        }
    }

    /// <summary>Starts a load when no video is loaded or loading, so asking again soon may find one.</summary>
    public void LoadIfNoneLoaded() => AdMob_GP.Instance.Alive()?.LoadRewardedIfIdle();

    /// <summary>Asks the ad manager for a video without any check.</summary>
    public void ShowRewarded() => AdMob_GP.Instance.Alive()?.ShowRewardedAdmob();

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();

        // A controller left over from another run (a test's earlier runtime) does not count.
        if (Instance.Alive() is not { } current || current.Runtime != Runtime)
        {
            Instance = this;
        }

        // Gameplay and the menu reach their videos through the run's ad links; the first controller stays.
        if (Instance == this)
        {
            Runtime.Services.Require<AdObjectLinks>().Bind(this);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
