using Engine.Core;
using Game.Gameplay;

namespace Game.Ads;

/// <summary>The reward dispatcher: pays an earned rewarded video to gameplay, to the menu's colour reward or to the store's coin pack.</summary>
public sealed class Data_GP : Component
{
    private static Data_GP? _dispatcher;

    /// <summary>Pays out where the player is: a live level first, then a waiting colour, then the store.</summary>
    public static void RewardedAdWatched()
    {
        if (GamePlay.Instance.Alive() is { } gameplay)
        {
            gameplay.RewardUser();
            return;
        }

        var runtime = _dispatcher.Alive()?.Runtime ?? AdMob_GP.Instance.Alive()?.Runtime;
        if (runtime is null)
        {
            return;
        }

        if (runtime.Prefs.GetInt(AdPreferenceKeys.ColorReward) == 1)
        {
            runtime.FindComponent<IColorRewardTarget>()?.RewardColor();
            return;
        }

        runtime.FindComponent<Store>()?.RewardUser();
        runtime.Log.Info("Reward Received");
    }

    /// <summary>Forgets the dispatcher of an earlier runtime (see <see cref="SharedState"/>).</summary>
    internal static void ForgetDispatcher() => _dispatcher = null;

    protected override void OnCreate() => _dispatcher = this;

    protected override void OnStart() => SceneObject.KeepAcrossScenes();

    protected override void OnDestroy()
    {
        if (_dispatcher == this)
        {
            _dispatcher = null;
        }
    }
}
