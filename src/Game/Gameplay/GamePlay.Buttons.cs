using Engine.Core;
using Engine.Services;
using Game.Controls;
using Game.Localization;
using Game.Menus;
using Game.UserLevels.Play;

namespace Game.Gameplay;

public sealed partial class GamePlay
{
    public const string AllLevelsDoneKey = "all_levels_done";
    public const string AllLevelsDone = "You have finished every level. Well parked!";

    private static bool Ended => isWin || isFailed;

    /// <summary>The in-game button dispatcher: acts on the pressed button's name; an unknown name does nothing.</summary>
    public void GamePlaybtn(SceneObject obj)
    {
        switch (obj.Name)
        {
            case "Pause":
                if (!Ended && !reviveOffered && !IsReplay)
                {
                    GamePaused();
                    ClickSound();
                    PackageCarAudio?.AllAudioOff();
                }

                break;
            case "Resume":
                if (!Ended)
                {
                    ClickSound();
                    ispaused = false;
                    Pausepanel.SetActive(false);
                    GamePlaypanel.SetActive(true);
                    Clock.TimeScale = 1f;
                    PackageCarAudio?.AllAudioOn();
                }

                break;
            case "Restart":
                ClickSound();
                Runtime.Scenes.Load(SceneObject.Scene.BuildIndex);
                SendLevelEvent("level_restart", "level_no");
                break;
            case "Menu":
                ClickSound();
                if (_custom is not null)
                {
                    LeaveCustomLevel();
                    break;
                }

                Runtime.Scenes.Load("Menu");
                break;
            case "Next":
                ClickSound();
                if (_custom is null && !FinishedTheLastLevel())
                {
                    Prefs.SetInt(PreferenceKeys.Level_No, LevelNumber + 1);
                    Runtime.Scenes.Load("GamePlay");
                }

                break;
            case "SkipLevel":
                RequestReward(SkipReward, "skip_Level");
                break;
            case "DoubleReward":
                RequestReward(DoubleCoinsReward, "double_reward");
                break;
            case "Revive":
                RequestReward(ReviveReward, "revive");
                break;
            case "NoThanks":
                DeclineRevive();
                break;
            case "WatchHow":
                WatchHow();
                break;
            case "EndReplay":
                ClickSound();
                LeaveReplay();
                break;
            case "Setting":
                if (!Ended && !reviveOffered)
                {
                    ClickSound();
                    Clock.TimeScale = 0f;
                    GamePlaypanel.SetActive(false);
                    Settingpanel.SetActive(true);
                }

                break;
            case "Control_Setting":
                ClickSound();
                InputManager.Instance.Alive()?.Control_Setting();
                break;
            case "Cross":
                if (!Ended)
                {
                    ClickSound();
                    Clock.TimeScale = 1f;
                    Settingpanel.SetActive(false);
                    GamePlaypanel.SetActive(true);
                }

                break;
            case "Shadow":
                InputManager.Instance.Alive()?.Shadow_Call();
                ClickSound();
                break;
            case "Steering":
                ChangeScheme(MobileControlMode.SteeringWheel, "Steering");
                break;
            case "Arrow":
                ChangeScheme(MobileControlMode.TouchButtons, "Arrow");
                break;
            case "Accel":
                ChangeScheme(MobileControlMode.Tilt, "Accel");
                break;
            case "Music":
                ClickSound();
                SetMusic();
                break;
            case "Sound":
                ClickSound();
                SetSound();
                break;
            case "Low":
                SelectGraphics(1);
                break;
            case "Medium":
                SelectGraphics(2);
                break;
            case "High":
                SelectGraphics(3);
                break;
        }
    }

    /// <summary>
    /// After the last level there is no next one: the game is finished, which the player is told on the
    /// way back to the level grid, scrolled to the last levels. False, doing nothing, before the last level.
    /// </summary>
    private bool FinishedTheLastLevel()
    {
        // Without any level templates (a test panel) there is no game to finish.
        if (LevelNumber < levelTemplates.Count || levelTemplates.Count == 0)
        {
            return false;
        }

        Runtime.Toasts.Show(Localized(AllLevelsDoneKey, AllLevelsDone));
        Runtime.Services.Require<MenuEntry>().OpenLevelSelection();
        Runtime.Scenes.Load("Menu");
        return true;
    }

    /// <summary>The text of <paramref name="key"/> in the scene's language, or <paramref name="english"/>.</summary>
    private static string Localized(string key, string english) =>
        LocalizationManager.instance.Alive()?.GetLocalizedData(key) is { Length: > 0 } text ? text : english;

    private void ChangeScheme(int packageMode, string scheme)
    {
        ClickSound();
        if (Runtime.Services.Get<IMobileControlSettings>() is { } package)
        {
            package.MobileControlMode = packageMode;
        }

        InputManager.Instance.Alive()?.ChangeControl(scheme);
    }

    /// <summary>
    /// The back key: closes the settings, else pauses or resumes. It does nothing once the level is
    /// decided, and nothing while the revive offer is up. Over a replay of the solution it ends the replay.
    /// </summary>
    private void CheckEscapeKeyPressed()
    {
        if (IsReplay)
        {
            if (Input.BackPressed)
            {
                LeaveReplay();
            }

            return;
        }

        // A test drive answers the back key by going back to the editor, whatever stage the run is at.
        if (_custom?.Origin == CustomLevelOrigin.Editor && Input.BackPressed && !Settingpanel.ActiveSelf)
        {
            ClickSound();
            LeaveCustomLevel();
            return;
        }

        if (Ended || reviveOffered || !Input.BackPressed)
        {
            return;
        }

        if (Settingpanel.ActiveSelf)
        {
            GamePlaybtn(Cross_Str);
        }
        else if (!Pausepanel.ActiveSelf)
        {
            GamePlaybtn(Pause_Str);
        }
        else
        {
            GamePlaybtn(Resume_Str);
        }
    }

    /// <summary>Opens the pause panel and stops the clock.</summary>
    public void GamePaused()
    {
        Pausepanel.SetActive(true);
        pauseWatchHow?.Show(OffersWatchHow());
        GamePlaypanel.SetActive(false);
        ispaused = true;
        Clock.TimeScale = 0f;
    }

    /// <summary>Shows the rear view (bound to the look-back control's press).</summary>
    public void ReveseCamera_On() => Reverse_Cam.Alive()?.SetActive(true);

    /// <summary>Hides the rear view (bound to the look-back control's release).</summary>
    public void ReveseCamera_Off() => Reverse_Cam.Alive()?.SetActive(false);

    // Sound-trial bindings that have no effect in the game.
    public void ChangeClip()
    {
    }

    public void ChangeMinPitch()
    {
    }

    public void ChangeMaxPitch()
    {
    }

    private IPackageCarAudio? PackageCarAudio => PlayerObject?.GetComponent<IPackageCarAudio>();
}
