using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay;
using Game.UserLevels.Play;

namespace Game.Menus;

/// <summary>
/// The menu scene's controller: writes the first-run settings, restores the settings, coins and body
/// colours, routes every menu button by name (<see cref="MenuDesign"/>), walks the panels back
/// (<see cref="EscapyKeyPressed"/>), unlocks body colours through rewarded videos and starts a chosen level.
/// </summary>
public sealed partial class MainMenu : Component, Game.Ads.IColorRewardTarget
{
    public const string GamePlayScene = "GamePlay";
    public const string MenuScene = "Menu";
    public const string Menu1Scene = "Menu 1";

    public SceneObject Main_Menu = null!;
    public SceneObject Setting_Panel = null!;
    public SceneObject Color_Panel = null!;
    public SceneObject notEnoughCashPanel = null!;
    public SceneObject Store_Panel = null!;
    public SceneObject Quit_Panel = null!;
    public SceneObject Level_Selection = null!;
    public SceneObject Vehicle_Selection = null!;
    public SceneObject Loading = null!;

    // The first child of each is its "selected" marker.
    public SceneObject low_btn = null!;
    public SceneObject medium_btn = null!;
    public SceneObject high_btn = null!;

    public AudioSource? audioSource;
    public AudioSource? Music_Ads;

    public AudioClip? click;
    public AudioClip? errorClip;
    public AudioClip? purchaseClip;
    public AudioClip? Level_Selection_Sound;

    /// <summary>The shared body material of each vehicle; the gameplay vehicles wear the same ones.</summary>
    public Material[] vehicleMats = [];

    public Color[] colorsList = [];

    // Child 2 of each is its "off" indicator, child 3 its "on" indicator.
    public Button Music_Btn = null!;
    public Button Sound_Btn = null!;
    public Button Shadow_Btn = null!;

    /// <summary>The hand-layout toggle; the text on its first child reads "Left" or "Right".</summary>
    public Button Control_Change = null!;

    // The first child of each is its "selected" marker.
    public Button Steering = null!;
    public Button Arrow = null!;
    public Button Accel = null!;

    public Text coinsText = null!;

    /// <summary>One per colour index; the first child of each is its lock mark.</summary>
    public Button[] colorButtons = [];

    public float musicVolume;
    public float audioSourceVolume;

    /// <summary>The vehicle shown in vehicle selection; the colour operations act on it.</summary>
    public int currentVehicle;

    public Light? Direction_Light;

    /// <summary>Shown while an overlay panel is up.</summary>
    public SceneObject lensFlareHider = null!;

    /// <summary>The colour waiting for a rewarded video.</summary>
    public int colorIndex;

    private Engine.Storage.PreferenceStore Prefs => Runtime.Prefs;

    public void ClickSound() => PlayClip(click);

    public void PlayClip(AudioClip? clip)
    {
        if (clip is not null && audioSource.Alive() is { } source)
        {
            source.PlayOneShot(clip);
        }
    }

    /// <summary>Reloads the menu scene (for scene bindings).</summary>
    public void Menu() => Runtime.Scenes.Load(MenuScene);

    /// <summary>Loads the scene "Menu 1" (for scene bindings).</summary>
    public void Menu1() => Runtime.Scenes.Load(Menu1Scene);

    /// <summary>Deletes every stored key (for scene bindings).</summary>
    public void ClearAllData() => Prefs.DeleteAll();

    /// <summary>A level button was pressed; its object's name is the level number.</summary>
    public void LevelSelectionDesign(SceneObject levelNo)
    {
        if (!int.TryParse(levelNo.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) ||
            n > Prefs.GetInt(PreferenceKeys.LevelsUnlocked))
        {
            return;
        }

        lensFlareHider.SetActive(true);
        Runtime.Services.Get<CustomLevelPlay>()?.End();
        Prefs.SetInt(PreferenceKeys.Level_No, n);
        Loading.SetActive(true);
        PlayClip(Level_Selection_Sound);
        Runtime.Scenes.Load(GamePlayScene);
    }

    protected override void OnCreate() => RunStartUp();

    protected override void OnFrame()
    {
        if (Input.BackPressed)
        {
            EscapyKeyPressed();
        }
    }

    protected override void OnDisable() => CancelScheduled();

    private static void ShowMarker(SceneObject? choice, bool shown)
    {
        if (choice is not null && choice.Transform.ChildCount > 0)
        {
            choice.Transform.GetChild(0).SceneObject.SetActive(shown);
        }
    }

    /// <summary>Child 2 of a toggle is its "off" indicator, child 3 its "on" indicator.</summary>
    private static void ShowToggle(Button? toggle, bool on)
    {
        if (toggle is null || toggle.Transform.ChildCount < 3)
        {
            return;
        }

        toggle.Transform.GetChild(1).SceneObject.SetActive(!on);
        toggle.Transform.GetChild(2).SceneObject.SetActive(on);
    }
}
