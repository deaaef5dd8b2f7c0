/*
 * Presses UI buttons by name from a script and checks which of them react and in which frame.
 * ButtonScene lays out three buttons and a panel, and each click adds a line with frame number and
 * button name to the static Clicks list, which the tests compare after the run.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class PressStepTests
{
    /// <summary>
    /// Shared by the tests of this class, which xUnit runs one after another; ButtonScene empties
    /// the list, so no clicks carry over.
    /// </summary>
    private static readonly List<string> Clicks = [];
    private static Button? _open;

    /// <summary>"Open" is free, "Covered" lies under a panel, "Off" is not interactable; each click is written down.</summary>
    private static void ButtonScene(Scene scene)
    {
        Clicks.Clear();
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        _open = AddButton(scene, canvas, "Open", 200f);
        AddButton(scene, canvas, "Covered", 800f);
        AddButton(scene, canvas, "Off", 1400f).Interactable = false;
        var panel = scene.CreateObject("Panel", canvas);
        // The panel spans x 700 to 1100 and y 200 to 600, over "Covered" at 800 to 1000 by 300 to
        // 400. It is added to the canvas after the buttons, so it lies on top. "Open" and "Off"
        // are outside it.
        panel.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(400f, 400f), new Vector2(700f, 200f));
        panel.AddComponent<Image>();
    }

    private static Button AddButton(Scene scene, SceneObject canvas, string name, float x)
    {
        var o = scene.CreateObject(name, canvas);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(200f, 100f), new Vector2(x, 300f));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.Clicked += b => Clicks.Add($"{b.Runtime.Clock.FrameCount} {b.Name}");
        return button;
    }

    [Fact]
    public void Press_goes_through_the_hit_test_so_covered_and_switched_off_buttons_do_not_react()
    {
        using var run = ScriptRun.Start("""{"steps": [{"frames": 1}, {"press": "Open"}, {"press": "Covered"}, {"press": "Off"}]}""", ButtonScene,
            setUp: r => r.Screen.Resize(1920, 1080));

        Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        // The click comes with the release. Pressing the other two does not fail their steps, so
        // only the missing lines show that they did not react.
        Assert.Equal(["4 Open"], Clicks);
        // Placed at (200, 300) with a size of 200 by 100, the button has its centre at (200 + 100,
        // 300 + 50).
        Assert.Contains(run.Report.Objects, o => o.Name == "Open" && o.ScreenRect.Center == new Vector2(300f, 350f));
    }

    [Fact]
    public void Hold_keeps_the_pointer_down_for_its_seconds_and_down_and_up_split_a_press()
    {
        var pressedFrames = 0;
        using var run = ScriptRun.Start("""{"steps": [{"frames": 1}, {"hold": "Open", "seconds": 0.5}, {"down": "Open"}, {"frames": 2}, {"up": "Open"}]}""",
            scene =>
            {
                ButtonScene(scene);
                scene.CreateObject("Counter").AddComponent(new Watch(() => pressedFrames += _open!.IsPressed ? 1 : 0));
            });

        Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        // Half a second is 30 frames: down from 3 to 32, click on release in 33. The second press
        // goes down in 34, lasts through 35 and 36, and clicks in 37.
        Assert.Equal(["33 Open", "37 Open"], Clicks);
        Assert.Equal(30 + 3, pressedFrames); // frames 3-32 held, then 34-36
    }

    private sealed class Watch(Action onFrame) : Component
    {
        protected override void OnFrame() => onFrame();
    }
}
