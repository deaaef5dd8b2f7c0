using Engine.Core;
using Engine.Input;
using Game.Ads;
using Game.Gameplay;
using Game.Tests.Gameplay;

namespace Game.Tests.Ads;

/// <summary>
/// Stands in for the driving a script cannot do on the stand-in levels: F9 crashes (a fail), F10 reaches
/// the finish (a win), F8 is the last hit of a vehicle with the crash add-on (the revive offer), F7 puts
/// an interstitial up in the middle of play.
/// </summary>
internal sealed class OutcomeKeys : Component
{
    /// <summary>The package vehicle of the level in which the revive was offered.</summary>
    public TestVehicle? Vehicle { get; private set; }

    protected override void OnFrame()
    {
        if (GamePlay.Instance.Alive() is not { } gameplay)
        {
            return;
        }

        if (Input.GetKeyDown(Key.F9))
        {
            gameplay.GameFailed(1.5f);
        }
        else if (Input.GetKeyDown(Key.F10))
        {
            gameplay.GameWin(1.5f);
        }
        else if (Input.GetKeyDown(Key.F7))
        {
            AdMob_GP.Instance.Alive()?.ShowInterstitial();
        }
        else if (Input.GetKeyDown(Key.F8))
        {
            Vehicle = gameplay.PlayerObject?.GetComponent<TestVehicle>();
            gameplay.UpdateHitText(0);
            gameplay.ShowRevivePanel();
        }
    }
}
