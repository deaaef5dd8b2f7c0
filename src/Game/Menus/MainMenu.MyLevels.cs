using Game.UserLevels;
using Game.UserLevels.Menu;
using Game.UserLevels.Play;

namespace Game.Menus;

public sealed partial class MainMenu
{
    /// <summary>A row of "My levels" was pressed: the gameplay scene plays that level with the chosen car.</summary>
    public void PlayMyLevel(UserLevelEntry entry)
    {
        if (entry.Level is not { } level)
        {
            return;
        }

        Runtime.Services.Require<CustomLevelPlay>().Begin(new CustomLevel(entry.Name, level, CustomLevelOrigin.MyLevels));
        lensFlareHider.SetActive(true);
        Loading.SetActive(true);
        PlayClip(Level_Selection_Sound);
        Runtime.Scenes.Load(GamePlayScene);
    }

    /// <summary>
    /// The menu is back to the shipped levels whatever was played; true when the player came back from one of
    /// their own levels, which reopens the list they picked it from.
    /// </summary>
    private bool EndCustomLevel()
    {
        var play = Runtime.Services.Require<CustomLevelPlay>();
        var fromMyLevels = play.Current?.Origin == CustomLevelOrigin.MyLevels;
        play.End();
        return fromMyLevels;
    }

    private void ShowMyLevels() => Level_Selection.GetComponent<LevelSelectionTabs>()?.ShowMyLevels();
}
