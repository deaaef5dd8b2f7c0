using Engine.Core;

namespace Game.Gameplay;

/// <summary>
/// The gameplay scene's controller: builds the level and the vehicle, decides the outcome, pays
/// rewards and dispatches the in-game buttons. Other components reach it through <see cref="Instance"/>.
/// </summary>
/// <remarks>Being filled in: the entry points below are the ones the vehicle, controls and ads code call.</remarks>
public sealed partial class GamePlay : Component
{
    /// <summary>The registered controller; a destroyed one (from a scene already left) counts as none.</summary>
    public static GamePlay? Instance;

    public static bool ispaused;

    public static bool isWin;

    public static bool isFailed;

    /// <summary>Fails the level run; the fail panel shows after <paramref name="delay"/> seconds.</summary>
    public void GameFailed(float delay)
    {
        isFailed = true;
    }

    /// <summary>Wins the level run: pays the reward and opens the next level; the win panel shows after <paramref name="delay"/> seconds.</summary>
    public void GameWin(float delay)
    {
        isWin = true;
    }

    /// <summary>Offers a revive on the last hit of a vehicle with the crash add-on.</summary>
    public void ShowRevivePanel()
    {
    }

    /// <summary>Shows the hits left.</summary>
    public void UpdateHitText(int hit)
    {
    }

    /// <summary>Pays the rewarded video last requested in this level run.</summary>
    public void RewardUser()
    {
    }

    public void ClickSound()
    {
    }

    public void GearSound()
    {
    }

    /// <summary>The in-game button dispatcher: acts on the pressed button's name.</summary>
    public void GamePlaybtn(SceneObject obj)
    {
    }
}
