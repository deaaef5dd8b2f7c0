using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Engine.Storage;
using Engine.UI;
using Game.UserLevels.Play;

namespace Game.Gameplay;

/// <summary>
/// The gameplay scene's controller: builds the level and the vehicle, decides the outcome, pays
/// rewards and dispatches the in-game buttons. Other components reach it through <see cref="Instance"/>.
/// </summary>
public sealed partial class GamePlay : Component
{
    /// <summary>The registered controller; a destroyed one (from a scene already left) counts as none.</summary>
    public static GamePlay? Instance;

    /// <summary>True while the pause panel is open.</summary>
    public static bool ispaused;

    public static bool isWin;

    public static bool isFailed;

    public IReadOnlyList<Template> vehicleTemplates = [];
    public IReadOnlyList<Template> levelTemplates = [];

    // The back key hands these to the dispatcher, so they carry the names "Pause", "Resume" and "Cross".
    public SceneObject Pause_Str = null!;
    public SceneObject Resume_Str = null!;
    public SceneObject Cross_Str = null!;

    private SceneObject? playerObj;

    /// <summary>The driving HUD: controls, pause and settings buttons.</summary>
    public SceneObject GamePlaypanel = null!;
    public SceneObject RevivePanel = null!;
    public SceneObject Pausepanel = null!;
    public SceneObject Settingpanel = null!;
    public SceneObject Failedpanel = null!;
    public SceneObject Winpanel = null!;

    /// <summary>The hint overlay the orbit camera hides on its first drag.</summary>
    public SceneObject? Help;

    public SceneObject? Reverse_Cam;

    // The first child of each is its "selected" marker.
    public SceneObject low_btn = null!;
    public SceneObject medium_btn = null!;
    public SceneObject high_btn = null!;

    public SceneObject noThanksButton = null!;
    public SceneObject hitAnim = null!;
    public Button doubleRewardButton = null!;
    public Button skip_btn = null!;

    // Child 2 of each is its "off" indicator, child 3 its "on" indicator.
    public Button Music_Btn = null!;
    public Button Sound_Btn = null!;

    public Text Level_No = null!;
    public Text GameOver_Text = null!;
    public Text coinsTextComplete = null!;
    public Text coinsTextFail = null!;

    /// <summary>The win panel's stars, reasons, time and coins of the run.</summary>
    public RunSummary? runSummary;

    private AudioSource? m_AudioSource;
    public AudioSource musicAudioSource = null!;

    public AudioClip? click;
    public AudioClip? GearShiftSound;
    public AudioClip? victoryClip;
    public AudioClip? failClip;
    public AudioClip? hitClip;

    public LevelInfo? levelInfo;

    /// <summary>The vehicle package's dashboard gear button, when the vehicle has one.</summary>
    public IDashboardGear? gearScript;

    private float musicVolume;
    private float audioSourceVolume;

    /// <summary>Carries the end-of-level interstitial placement; shown once per level outcome.</summary>
    public SceneObject adsCallerEnd = null!;

    public IReadOnlyList<Texture> floorTextures = [];

    /// <summary>The floor material the level templates share.</summary>
    public Material? floorMat;

    public Text hitText = null!;

    private int currentReward;

    // Kept for scene bindings of a sound trial; nothing reads them.
    public AudioClip[] audioClips = [];
    public int clipCounter;
    public Slider? minSlider;
    public Slider? maxSlider;
    public Text? clipNameText;
    public Text? minPitchText;
    public Text? maxPitchText;

    /// <summary>The vehicle built for this level run, or null when none could be built.</summary>
    public SceneObject? PlayerObject => playerObj.Alive();

    private PreferenceStore Prefs => Runtime.Prefs;

    // A custom level has no number: whatever is keyed by one (records, ghosts, hints, reports) sees 0, no shipped level.
    private int LevelNumber => _custom is null ? Prefs.GetInt(PreferenceKeys.Level_No) : 0;

    protected override void OnCreate()
    {
        Clock.TimeScale = 1f;
        ChooseFloor();

        // A controller left over from a scene already unloaded counts as none.
        if (Instance.Alive() is null)
        {
            Instance = this;
        }
        else if (Instance != this)
        {
            SceneObject.Destroy();
            return;
        }

        isWin = false;
        isFailed = false;
        ispaused = false;
        startStep = Clock.PhysicsStepCount;

        m_AudioSource = GetComponent<AudioSource>();
        audioSourceVolume = m_AudioSource?.Volume ?? 0f;
        musicVolume = musicAudioSource.Volume;

        ApplyStoredMusic();
        ApplyStoredSound();
        ApplyStoredGraphics();
        TakeCustomLevel();
        TakeReplayRequest();
        if (!InstantiateObjects())
        {
            return;
        }

        Settingpanel.SetActive(false);
        BeginRunOrReplay();
        Runtime.Services.Get<IBannerAds>()?.ShowBanner();
    }

    protected override void OnStart() => HideLevelText("");

    protected override void OnFrame()
    {
        if (isFailed)
        {
            skip_btn.Interactable = true;
        }

        CheckEscapeKeyPressed();
    }

    protected override void OnDisable()
    {
        StopAllSequences();
        StopReplayTrack();

        // A run left undecided proves nothing, and the next scene may be a shipped level's.
        if (_custom is not null)
        {
            CustomRunLost(decided: false);
        }
    }

    private void ChooseFloor()
    {
        if (floorMat is null || floorTextures.Count == 0)
        {
            return;
        }

        var i = Random.Shared.Next(floorTextures.Count);
        floorMat.SetTexture(Material.MainTextureName, floorTextures[i]);
        if (FloorTiling(i) is { } s)
        {
            floorMat.SetTextureScale(Material.MainTextureName, new System.Numerics.Vector2(s, s));
        }
    }

    /// <summary>
    /// Builds the level chosen in the menu and places the chosen vehicle on its start point. A level or
    /// vehicle number with no template sends the player back to the menu instead: false then.
    /// </summary>
    private bool InstantiateObjects()
    {
        var level = LevelNumber;
        if (_custom is null)
        {
            Localization.LevelNumberText.Show(Level_No, level);
        }

        var vehicle = VehicleToBuild(Prefs.GetInt(PreferenceKeys.CurrentVehicle));

        // Without a single vehicle no level can be built either; say what is really missing.
        if (vehicleTemplates.Count == 0)
        {
            ReturnToMenu(NoVehiclesToast, "there are no vehicles (the vehicle catalogue did not load; the log names the fault)");
            return false;
        }

        if (_custom is null && (level < 1 || level > levelTemplates.Count))
        {
            ReturnToMenu($"Level {level} is not available", $"there is no level {level} ({levelTemplates.Count} levels)");
            return false;
        }

        if (vehicle < 0 || vehicle >= vehicleTemplates.Count)
        {
            ReturnToMenu("That vehicle is not available", $"there is no vehicle {vehicle} ({vehicleTemplates.Count} vehicles)");
            return false;
        }

        var template = _custom is null ? levelTemplates[level - 1] : CustomLevelTemplate();
        if (template is null)
        {
            ReturnToMenu(Localized(CustomLevelTexts.CannotPlayKey, CustomLevelTexts.CannotPlay), "the custom level cannot be built with this content");
            return false;
        }

        var levelRoot = Runtime.Instantiate(template);
        levelRoot.SetActive(true);
        levelInfo = levelRoot.GetComponent<LevelInfo>();
        if (levelInfo?.startPos is not { } start)
        {
            ReturnToMenu(_custom is null ? $"Level {level} is not available" : Localized(CustomLevelTexts.CannotPlayKey, CustomLevelTexts.CannotPlay), $"level {level}'s template has no LevelInfo with a start point");
            return false;
        }

        if (_custom is not null)
        {
            levelInfo.levelName = CustomLevelName;
        }

        playerObj = Runtime.Instantiate(vehicleTemplates[vehicle], start.Position, start.Rotation);
        playerObj.Transform.SetPositionAndRotation(start.Position, start.Rotation);
        playerObj.SetActive(true);

        // A custom level has no ghost: its best run would be filed under no level, or a shipped one's.
        if (_custom is null)
        {
            Ghosts.GhostSetup.Begin(this, playerObj, level, vehicle, startStep);
        }

        return true;
    }

    /// <summary>The toast when the game has no vehicle at all to drive.</summary>
    public const string NoVehiclesToast = "No vehicles could be loaded";

    private void ReturnToMenu(string toast, string why)
    {
        Runtime.Log.Warning($"Gameplay cannot start: {why}; back to {(_custom is null ? "the menu" : "where the level came from")}.");
        Runtime.Toasts.Show(toast);
        if (_custom is null)
        {
            Runtime.Scenes.Load("Menu");
        }
        else
        {
            LeaveCustomLevel();
        }
    }

    /// <summary>Hides the message text and sets it to <paramref name="str"/>.</summary>
    public void HideLevelText(string str)
    {
        GameOver_Text.SceneObject.SetActive(false);
        GameOver_Text.Content = str;
    }

    /// <summary>The message text stays hidden; kept for scene bindings.</summary>
    public void ShowLevelText(string str)
    {
    }

    public void ClickSound() => m_AudioSource?.PlayOneShot(click);

    public void GearSound() => m_AudioSource?.PlayOneShot(GearShiftSound);

    private IEventAnalytics? Analytics => Runtime.Services.Get<IEventAnalytics>();
}
