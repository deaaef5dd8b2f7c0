using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Controls;
using Game.Ui;

namespace Game.Tests.Controls;

/// <summary>
/// A headless gameplay screen at 1920 x 1080 (one canvas unit is one pixel) with an input manager
/// and both hand layouts built as the game builds them; pointers, keys and frames are driven by hand.
/// The shared static values are cleared before and after.
/// </summary>
internal sealed class ControlsFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly Dictionary<int, Vector2> _pointers = [];
    private readonly HashSet<Key> _keys = [];

    public ControlsFixture(HandLayout shown = HandLayout.Left)
    {
        SharedState.Reset();
        Harness = new RuntimeHarness(new Runtime(), Frame);
        Runtime.Screen.Resize(1920, 1080);

        // Every move of a held pointer is a drag, so the tests can place the finger exactly.
        Runtime.Ui.DragThreshold = 0f;

        // Detached: it only carries the driving values here, without the scene it would switch.
        Manager = new InputManager();
        InputManager.Instance = Manager;

        var ui = GameTheme.Builder(Runtime.ActiveScene);
        var canvas = ui.Canvas("Canvas");
        var leftLayout = ui.Group("Left_Steering", canvas);
        var rightLayout = ui.Group("Right_Steering", canvas);
        Left = SteeringControlsBuilder.Build(ui, leftLayout, HandLayout.Left);
        Right = SteeringControlsBuilder.Build(ui, rightLayout, HandLayout.Right);
        (shown == HandLayout.Left ? rightLayout : leftLayout).SetActive(false);
        Keyboard = Runtime.CreateObject("Keyboard").AddComponent<KeyboardDriving>();
        Keyboard.AddLayout(Left);
        Keyboard.AddLayout(Right);
        Scheme(ControlType.Steering);

        // The first frame starts everything; the wheel hooks up its pointer handlers in it.
        Run();
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public InputManager Manager { get; }

    public SteeringControls Left { get; }

    public SteeringControls Right { get; }

    public KeyboardDriving Keyboard { get; }

    public InputState Input => Runtime.Input;

    /// <summary>Shows the scheme's widgets in both layouts, as the input manager does.</summary>
    public void Scheme(ControlType scheme)
    {
        Manager.current_ControlType = scheme;
        foreach (var layout in new[] { Left, Right })
        {
            layout.SteeringWheelObject.SetActive(scheme == ControlType.Steering);
            layout.ButtonControl.SetActive(scheme == ControlType.Button);
        }
    }

    public static Vector2 Centre(SteeringControls layout)
    {
        var p = layout.Wheel.GetComponent<RectTransform>()!.Position;
        return new Vector2(p.X, p.Y);
    }

    public static Vector2 CentreOf(SceneObject o) => o.GetComponent<RectTransform>()!.ScreenBounds.Center;

    public void Down(int id, Vector2 at) => _pointers[id] = at;

    public void Up(int id) => _pointers.Remove(id);

    public void Hold(params Key[] keys) => _keys.UnionWith(keys);

    public void Let(params Key[] keys) => _keys.ExceptWith(keys);

    /// <summary>Runs frames with the pointers and keys as they stand.</summary>
    public void Run(int frames = 1, float delta = Frame, Action<InputState>? device = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Harness.Frame(input =>
            {
                foreach (var key in Enum.GetValues<Key>())
                {
                    if (key != Key.None)
                    {
                        input.SetKey(key, _keys.Contains(key));
                    }
                }

                foreach (var (id, at) in _pointers)
                {
                    input.SetPointer(id, at, true);
                }

                device?.Invoke(input);
            }, delta);
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> at the frame length.</summary>
    public void RunFor(float seconds) => Run((int)MathF.Round(seconds / Frame));

    public void Dispose()
    {
        try
        {
            Harness.Dispose();
        }
        finally
        {
            SharedState.Reset();
        }
    }
}
