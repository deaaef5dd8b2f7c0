/*
 * Assembles a playable level scene and connects its parts. Build first makes the world and
 * cameras, then the controller, music and input components, then the HUD and panels that subscribe
 * to them. Two blocks of assignments at the end give the controller and the input manager the
 * objects they work on. The order matters: the interface builders need the components to exist,
 * and the assignments need the finished interface. FindRoot and FindLight pick up what the
 * registered world has brought with it.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Ads;
using Game.Cameras;
using Game.Content.Sounds;
using Game.Controls;
using Game.Gameplay;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// The gameplay scene: the world from the registered <see cref="GameplayContent"/>, the controller with
/// its sound and music sources, the input manager, the driving HUD for both hands and the dialogs.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    /// <summary>The driving music's volume: low enough that the engine is heard over it.</summary>
    public const float MusicVolume = 0.18f;

    public static void Build(Scene scene)
    {
        var localization = GameplayTexts.CreateManager(scene);
        // The content service is mandatory, but its world builder may be null; the scene then goes
        // on without a world of its own.
        var content = scene.Runtime.Services.Require<GameplayContent>();
        content.BuildWorld?.Invoke(scene);
        // Must come after the world is built, because a "Reverse_Cam" found there takes
        // precedence. In that case BuildCameras is skipped as a whole, so the chase camera isn't
        // created here either and the world has to supply its own.
        var reverseCam = FindRoot(scene, "Reverse_Cam") ?? BuildCameras(scene);
        // The rear view starts switched off. The same object goes to the controller and the input
        // manager below.
        reverseCam.SetActive(false);

        var sounds = GameSounds.Shared;
        var controllerObject = scene.CreateObject("GamePlay");
        controllerObject.AddComponent(new AudioSource { Volume = 1f });
        var controller = controllerObject.AddComponent<GamePlay>();
        var music = scene.CreateObject("GameplayMusic").AddComponent(new AudioSource
        {
            Clip = sounds.GameplayMusic,
            Loop = true,
            PlayOnStart = true,
            Volume = MusicVolume,
        });
        var inputObject = scene.CreateObject("InputManager");
        var input = inputObject.AddComponent<InputManager>();
        var keyboard = inputObject.AddComponent<KeyboardDriving>();

        var b = GameTheme.Builder(scene);
        var canvas = b.Canvas("Canvas");
        // The controller and input manager are passed in because the buttons and pedals subscribe
        // to their methods while being built.
        var hud = GameplayHudBuilder.Build(b, canvas, controller, input);
        GameplayOrbitCamera.Build(scene, hud);
        var panels = GameplayPanelsBuilder.Build(b, canvas, controller, localization);
        // The replay builder calls this for the buttons it makes, which routes them to the same
        // handler as the HUD's pause button; returning the button lets the builder go on using it.
        var replayPanel = GameplayReplayPanelBuilder.Build(b, canvas, button =>
        {
            button.Clicked += controller.GamePlaybtn;
            return button;
        });
        var gameOverText = b.Label("GameOver_Text", canvas, "", GameTheme.TitleSize, GamePalette.TextAccent, bold: true);
        // Runs after the HUD, the panels and the game-over text are under the canvas, so a text
        // added to the canvas later would miss this pass.
        GameplayTexts.Localize(canvas, localization);
        var adsCallerEnd = scene.CreateObject("adsCallerEnd");
        adsCallerEnd.AddComponent<Adscaller_GP>();
        // Created inactive, with its ad caller already attached, and handed to the controller
        // below.
        adsCallerEnd.SetActive(false);

        // The controller gets its references by assignment and doesn't search for them here. A new
        // dialog or button therefore needs both a property on its builder's result and a line in
        // this block.
        controller.levelTemplates = content.LevelTemplates;
        controller.vehicleTemplates = content.VehicleTemplates;
        controller.Pause_Str = hud.Pause;
        controller.Resume_Str = panels.Resume;
        controller.Cross_Str = panels.Cross;
        controller.GamePlaypanel = hud.Panel;
        controller.RevivePanel = panels.Revive;
        controller.Pausepanel = panels.Pause;
        controller.Settingpanel = panels.Settings;
        controller.Failedpanel = panels.Failed;
        controller.Winpanel = panels.Win;
        controller.Help = hud.Help;
        controller.Reverse_Cam = reverseCam;
        controller.low_btn = panels.Low;
        controller.medium_btn = panels.Medium;
        controller.high_btn = panels.High;
        controller.noThanksButton = panels.NoThanks;
        controller.hitAnim = hud.HitAnim;
        controller.doubleRewardButton = panels.DoubleReward;
        controller.skip_btn = panels.Skip;
        controller.Music_Btn = panels.Music;
        controller.Sound_Btn = panels.Sound;
        controller.Level_No = hud.LevelLabel;
        controller.GameOver_Text = gameOverText;
        controller.coinsTextComplete = panels.CoinsComplete;
        controller.runSummary = panels.Summary;
        controller.coinsTextFail = panels.CoinsFail;
        controller.musicAudioSource = music;
        controller.click = sounds.Click;
        controller.GearShiftSound = sounds.GearShift;
        controller.victoryClip = sounds.Victory;
        controller.failClip = sounds.Fail;
        controller.hitClip = sounds.Hit;
        controller.adsCallerEnd = adsCallerEnd;
        controller.floorTextures = content.FloorTextures;
        controller.floorMat = content.FloorMaterial;
        controller.hitText = hud.HitText;
        controller.ReplayPanel = replayPanel;
        controller.failWatchHow = panels.FailWatchHow;
        controller.pauseWatchHow = panels.PauseWatchHow;

        // Index 0 is the left hand's layout and 1 the right's; the keyboard is given both,
        // whichever is visible.
        keyboard.AddLayout(hud.Steering[0]);
        keyboard.AddLayout(hud.Steering[1]);
        // These four arrays share that order, so one index names the same hand in all of them:
        // wheels[1], arrows[1], forward[1] and reverse[1] belong to the right layout.
        input.Steering_Wheel = hud.SteeringWheels;
        input.Button_Control = hud.ArrowGroups;
        input.Forward = hud.ForwardIndicators;
        input.Reverse = hud.ReverseIndicators;
        input.Left_Steering = hud.Left;
        input.Right_Steering = hud.Right;
        input.Steering_btn = panels.Steering;
        input.Arrow_btn = panels.Arrow;
        input.Accel_btn = panels.Accel;
        input.Control_Change = panels.ControlSetting;
        input.Reverse_Cam = reverseCam;
        input.Shadow = panels.Shadow;
        // Null when the scene has no light.
        input.Direction_Light = FindLight(scene);
    }

    /// <summary>The chase camera following the car, and the rear-view mirror held on the car.</summary>
    private static SceneObject BuildCameras(Scene scene)
    {
        ChaseCameraRigBuilder.Build(scene);
        return RearViewCameraBuilder.Build(scene);
    }

    /// <summary>
    /// Takes the first light met in root order, inactive ones included, so adding a light under an
    /// earlier root changes which one the input manager gets.
    /// </summary>
    private static Light? FindLight(Scene scene)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).GetComponentInChildren<Light>(includeInactive: true) is { } light)
            {
                return light;
            }
        }

        return null;
    }

    /// <summary>
    /// Searches below every root with FindDescendant, so the object may be nested at any depth. The
    /// first match in root order wins, and null tells Build to make its own cameras.
    /// </summary>
    private static SceneObject? FindRoot(Scene scene, string name)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).FindDescendant(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
