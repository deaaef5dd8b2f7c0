using Game.Ads;
using Game.Cameras;
using Game.Controls;
using Game.Gameplay;
using Game.Localization;

namespace Game;

/// <summary>
/// The game's cross-scene statics, cleared in one place. The game's objects find each other through them
/// (the gameplay controller, the input manager, the ad objects, the language manager, the showroom camera)
/// and keep the level's outcome and the arrow buttons' values in them, so they outlive a runtime: whoever
/// creates a runtime in a process that may have run another (the launcher, a level drive, a test harness,
/// a tool) calls <see cref="Reset"/> first, and nothing of the earlier run reaches into the new one.
/// </summary>
public static class SharedState
{
    /// <summary>Forgets every shared instance and puts every shared flag and value back to its start.</summary>
    public static void Reset()
    {
        GamePlay.Instance = null;
        GamePlay.ispaused = false;
        GamePlay.isWin = false;
        GamePlay.isFailed = false;

        InputManager.Instance = null;
        TurnButton.ResetShared();

        AdMob_GP.Instance = null;
        RewardedAdsController.Instance = null;
        AdsIds_GP.isHuaweiDevice = false;
        Data_GP.ForgetDispatcher();

        LocalizationManager.ResetShared();
        CameraRotate.instance = null;
    }
}
