/*
 * Starts a level with chosen stored preferences and checks what InputManager makes of them: the
 * visible controls, the hand layout, the light's shadows, the pedals and the gear. Preferences
 * have to be written before Start, because the manager applies them as the level starts. The tests
 * then act through on-screen buttons or call the manager directly, and read the outcome from the
 * manager, the scene objects, the preference store and the recorded package modes and sounds.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Controls;
using Game.Gameplay;
using Game.Tests.Gameplay;

namespace Game.Tests.Controls;

public sealed class InputManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no run or stored preference
    /// carries over from one case to the next.
    /// </summary>
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Asks the run again on each access, so after a restart the tests look at the manager the run
    /// holds then, not at one they fetched earlier.
    /// </summary>
    private InputManager Input => _run.Input;

    private static bool Shown(SceneObject o) => o.ActiveSelf;

    /// <summary>
    /// The marker is found by position: it has to stay the first child of the choice button.
    /// </summary>
    private static bool Marked(SceneObject choice) => choice.Transform.GetChild(0).SceneObject.ActiveSelf;

    [Theory]
    [InlineData(0, ControlType.Steering, MobileControlMode.SteeringWheel)]
    [InlineData(1, ControlType.Button, MobileControlMode.TouchButtons)]
    [InlineData(2, ControlType.Accel, MobileControlMode.Tilt)]
    public void The_stored_scheme_shows_its_controls_in_both_layouts_and_its_marker_and_sets_the_package_mode(int stored, ControlType scheme, int mode)
    {
        _run.WithPrefs((PreferenceKeys.Control_Change, stored)).Start();

        Assert.Equal(scheme, Input.current_ControlType);
        Assert.All(Input.Steering_Wheel, w => Assert.Equal(scheme == ControlType.Steering, Shown(w)));
        Assert.All(Input.Button_Control, g => Assert.Equal(scheme == ControlType.Button, Shown(g)));
        // Comparing the three markers together also proves that the two schemes not chosen are
        // unmarked.
        Assert.Equal((scheme == ControlType.Steering, scheme == ControlType.Button, scheme == ControlType.Accel),
            (Marked(Input.Steering_btn), Marked(Input.Arrow_btn), Marked(Input.Accel_btn)));
        // The list must hold exactly one entry, so setting the mode twice during the start would
        // fail too.
        Assert.Equal([mode], _run.Package.Modes);
    }

    [Fact]
    public void Stored_values_out_of_range_leave_the_controls_as_the_scene_has_them()
    {
        // Each value lies past the ones the other tests use: schemes run from 0 to 2, while the
        // layout and the shadows are 0 or 1.
        _run.WithPrefs((PreferenceKeys.Control_Change, 4), (PreferenceKeys.Control_Setting, 3), (PreferenceKeys.Shadow, 2)).Start();

        Assert.Empty(_run.Package.Modes);
        Assert.True(Shown(Input.Left_Steering) && !Shown(Input.Right_Steering));
        Assert.Equal(LightShadows.None, Input.Direction_Light!.Shadows);
    }

    [Fact]
    public void Keys_never_stored_read_as_steering_wheel_left_hand_and_no_shadows()
    {
        _run.Runtime.Prefs.SetInt(PreferenceKeys.Music, 1); // keeps the fixture from writing the menu's defaults
        _run.Start();

        Assert.Equal(ControlType.Steering, Input.current_ControlType);
        Assert.Equal("Left", LayoutLabel());
        // A missing shadow key means off, whereas the other tests start with shadows on because
        // the fixture has written the menu's defaults.
        Assert.Equal(LightShadows.None, Input.Direction_Light!.Shadows);
        Assert.Equal("Off", ShadowSwitch());
    }

    [Fact]
    public void Toggling_the_hand_layout_twice_restores_the_first_layout_and_label()
    {
        _run.Start();
        _run.Press("Setting");

        _run.Press("Control_Setting");
        // The tuple ties four things together that have to change at once: both layout groups, the
        // label and the stored key, where 1 is the right hand and 0 the left.
        Assert.Equal((false, true, "Right", 1), (Shown(Input.Left_Steering), Shown(Input.Right_Steering), LayoutLabel(), _run.Pref(PreferenceKeys.Control_Setting)));

        _run.Press("Control_Setting");
        Assert.Equal((true, false, "Left", 0), (Shown(Input.Left_Steering), Shown(Input.Right_Steering), LayoutLabel(), _run.Pref(PreferenceKeys.Control_Setting)));
    }

    [Fact]
    public void The_shadow_toggle_switches_the_light_s_shadows_its_on_off_switch_and_the_key()
    {
        _run.Start();
        Assert.Equal((LightShadows.Hard, "On"), (Input.Direction_Light!.Shadows, ShadowSwitch()));

        Input.Shadow_Call();
        Assert.Equal((LightShadows.None, "Off", 0), (Input.Direction_Light.Shadows, ShadowSwitch(), _run.Pref(PreferenceKeys.Shadow)));

        Input.Shadow_Call();
        Assert.Equal((LightShadows.Hard, "On", 1), (Input.Direction_Light.Shadows, ShadowSwitch(), _run.Pref(PreferenceKeys.Shadow)));
    }

    [Fact]
    public void ChangeControl_to_tilt_hides_every_wheel_and_arrow_group_stores_2_and_clicks_without_touching_the_package()
    {
        _run.Start();
        // Starting the level has already recorded the stored scheme's mode. Without clearing it,
        // the empty check below could not show that ChangeControl leaves the package alone.
        _run.Package.Modes.Clear();

        Input.ChangeControl("Accel");

        Assert.DoesNotContain(Input.Steering_Wheel.Concat(Input.Button_Control), Shown);
        Assert.Equal((2, ControlType.Accel), (_run.Pref(PreferenceKeys.Control_Change), Input.current_ControlType));
        Assert.Empty(_run.Package.Modes);
        _run.Frame();
        Assert.Equal(1, _run.Runtime.Audio.Recorder.CountOf("click"));
    }

    [Fact]
    public void An_unknown_scheme_name_only_clicks()
    {
        _run.Start();

        // "Tilt" is the name of the package's mode; the manager knows this scheme as "Accel", so
        // the name matches nothing and neither the scheme nor the key changes.
        Input.ChangeControl("Tilt");
        _run.Frame();

        Assert.Equal((0, ControlType.Steering), (_run.Pref(PreferenceKeys.Control_Change), Input.current_ControlType));
        Assert.Equal(1, _run.Runtime.Audio.Recorder.CountOf("click"));
    }

    [Fact]
    public void The_pedals_drive_the_throttle_and_brake_while_held()
    {
        _run.Start();

        _run.Hold("Accelerator");
        Assert.Equal(1f, Input.ForwardInput);
        _run.Release();
        Assert.Equal(0f, Input.ForwardInput);

        _run.Hold("Brake");
        Assert.True(Input.isbarke);
        _run.Release();
        Assert.False(Input.isbarke);
    }

    [Fact]
    public void A_pedal_held_when_the_pause_panel_opens_is_let_go_so_the_car_does_not_drive_on_alone()
    {
        _run.Start();
        _run.Hold("Accelerator");

        // The first Escape hides the pedal under the finger, so the release that follows cannot
        // reach it. The second Escape brings the pedal back.
        _run.Key(Engine.Input.Key.Escape);
        _run.Release();
        _run.Key(Engine.Input.Key.Escape);

        // The pedal has to be visible again, otherwise a zero input would only show that the panel
        // is still open.
        Assert.True(_run.IsOnScreen("Accelerator"));
        Assert.Equal(0f, Input.ForwardInput);
    }

    [Fact]
    public void The_gear_keeps_a_held_accelerator_s_direction_until_it_is_pressed_again()
    {
        _run.Start();
        Assert.True(Shown(Input.Forward[0]) && Shown(Input.Forward[1]) && !Shown(Input.Reverse[0]) && !Shown(Input.Reverse[1]));
        // Stands for a press of the accelerator. It takes the direction from the gear at this
        // moment: 1 in forward, -1 in reverse.
        Input.GetSpeed();

        _run.Press("Gear");

        Assert.True(Input.isReverse);
        // The gear change alone leaves the input at 1; only the second GetSpeed turns it into -1.
        Assert.Equal(1f, Input.ForwardInput);
        Assert.True(!Shown(Input.Forward[0]) && !Shown(Input.Forward[1]) && Shown(Input.Reverse[0]) && Shown(Input.Reverse[1]));
        Assert.True(_run.IsActive("Reverse_Cam"));
        Assert.Equal(1, _run.Runtime.Audio.Recorder.CountOf("gear_shift"));
        Input.GetSpeed();
        Assert.Equal(-1f, Input.ForwardInput);

        _run.Press("Gear");
        Assert.False(Input.isReverse || _run.IsActive("Reverse_Cam"));
    }

    [Fact]
    public void A_level_starts_in_forward_gear_even_when_the_last_one_ended_in_reverse()
    {
        _run.Start();
        // Puts the car in reverse by a direct call, so the restart below has a gear to reset.
        Input.GetSpeedDirection();

        _run.Press("Pause");
        _run.Press("Restart");

        Assert.False(Input.isReverse);
        Assert.True(Shown(Input.Forward[0]) && !Shown(Input.Reverse[0]));
        Assert.False(_run.IsActive("Reverse_Cam"));
    }

    [Fact]
    public void A_second_input_manager_removes_its_own_object_and_the_first_stays()
    {
        _run.Start();
        // Kept in a local variable so that the check compares against the manager from before the
        // second one was added.
        var first = Input;

        var second = _run.Runtime.CreateObject("Second input manager");
        second.AddComponent<InputManager>();
        _run.Frame();

        Assert.Same(first, InputManager.Instance);
        Assert.False(second.IsAlive);
    }

    /// <summary>
    /// The label is the Text on the button's first child. Without that component the result is
    /// null, which fails the comparison instead of throwing.
    /// </summary>
    private string? LayoutLabel() => Input.Control_Change.Transform.GetChild(0).SceneObject.GetComponent<Text>()?.Content;

    /// <summary>Which of the shadow toggle's switches shows, as the menu's toggle shows it: "On", "Off", or null for neither or both.</summary>
    private string? ShadowSwitch() => (Input.Shadow.SceneObject.Find("On")?.ActiveSelf, Input.Shadow.SceneObject.Find("Off")?.ActiveSelf) switch
    {
        (true, false) => "On",
        (false, true) => "Off",
        _ => null,
    };
}
