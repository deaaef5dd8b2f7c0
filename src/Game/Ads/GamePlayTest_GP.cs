/*
 * Flips the active flags of four assigned scene objects from button handlers: opening a panel
 * turns the play object off, and leaving hides the panels before play returns or the menu scene
 * loads.
 */
using Engine.Core;

namespace Game.Ads;

/// <summary>A test panel that walks the gameplay panels without playing: pause, game over, success, back.</summary>
public sealed class GamePlayTest_GP : Component
{
    /// <summary>
    /// All four objects must be assigned before a button is pressed, as the handlers use them
    /// without a null check.
    /// </summary>
    public SceneObject pasuePannel = null!;
    public SceneObject gameOverPannel = null!;
    public SceneObject gameSuccessPannel = null!;
    public SceneObject gameOn = null!;

    public void btnPause()
    {
        pasuePannel.SetActive(true);
        gameOn.SetActive(false);
    }

    public void btnGameOver()
    {
        gameOverPannel.SetActive(true);
        gameOn.SetActive(false);
    }

    public void btnGameSuccess()
    {
        gameSuccessPannel.SetActive(true);
        gameOn.SetActive(false);
    }

    public void btnBack()
    {
        HidePanels();
        gameOn.SetActive(true);
    }

    public void btnBackMainMenu()
    {
        HidePanels();
        Runtime.Scenes.Load(SceneSwitch_GP.MenuBuildIndex);
    }

    /// <summary>
    /// Hides all three, since nothing records which one is open.
    /// </summary>
    private void HidePanels()
    {
        gameOverPannel.SetActive(false);
        gameSuccessPannel.SetActive(false);
        pasuePannel.SetActive(false);
    }
}
