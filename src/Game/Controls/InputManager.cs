using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay;

namespace Game.Controls;

/// <summary>
/// The hub of the driver controls: the throttle, brake, gear and steering values the vehicle reads,
/// and the on-screen controls of the chosen scheme and hand layout.
/// </summary>
public sealed partial class InputManager : Component
{
    /// <summary>The live instance; one left over from an unloaded scene counts as none.</summary>
    public static InputManager? Instance;

    /// <summary>-1, 0 or +1: full throttle backwards, none, forwards.</summary>
    public float ForwardInput;

    /// <summary>The brake is held.</summary>
    public bool isbarke;

    /// <summary>The reverse gear is selected.</summary>
    public bool isReverse;

    /// <summary>-1 (full left) to +1 (full right), written by the steering wheel every frame.</summary>
    public float Steerinput;

    public ControlType current_ControlType;

    // Two of each: the left-hand and the right-hand layout's.
    public SceneObject[] Steering_Wheel = [];
    public SceneObject[] Button_Control = [];
    public SceneObject[] Forward = [];
    public SceneObject[] Reverse = [];

    public SceneObject Left_Steering = null!;
    public SceneObject Right_Steering = null!;

    // The scheme choices of the settings panel; the first child of each is its "selected" marker.
    public SceneObject Steering_btn = null!;
    public SceneObject Arrow_btn = null!;
    public SceneObject Accel_btn = null!;

    /// <summary>The hand-layout toggle; the text on its first child names the layout shown.</summary>
    public Button Control_Change = null!;

    public SceneObject? Reverse_Cam;

    /// <summary>The scene's main light, whose shadows the shadow toggle switches.</summary>
    public Light? Direction_Light;

    /// <summary>The shadow toggle: its "On" or "Off" switch shows the stored choice.</summary>
    public Button Shadow = null!;

    protected override void OnCreate()
    {
        if (Instance.Alive() is { } live && live != this)
        {
            SceneObject.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void OnStart()
    {
        Initialize();
        isReverse = false;
        SetAll(Forward, true);
        SetAll(Reverse, false);
    }

    public void GetSpeed() => ForwardInput = isReverse ? -1f : 1f;

    public void GetSpeedZero() => ForwardInput = 0f;

    /// <summary>
    /// Toggles between forward and reverse. A held accelerator keeps its direction until it is pressed again.
    /// </summary>
    public void GetSpeedDirection()
    {
        isReverse = !isReverse;
        SetAll(Forward, !isReverse);
        SetAll(Reverse, isReverse);
        Reverse_Cam.Alive()?.SetActive(isReverse);
        GamePlay.Instance.Alive()?.GearSound();
    }

    public void BrakePress() => isbarke = true;

    public void BrakeRelease() => isbarke = false;

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var o in objects)
        {
            o.Alive()?.SetActive(active);
        }
    }
}
