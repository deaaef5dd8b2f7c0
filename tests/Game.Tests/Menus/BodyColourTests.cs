/*
 * Follows a vehicle's body colour from the colour buttons to the stored preference, the shared
 * material and the car in the level. The tests press their way to the colour panel, then compare
 * colorsList, vehicleMats and the preferences: Color_Index plus the vehicle number holds the
 * choice, Color plus the colour number holds the unlock. Locked colours go through the video
 * double in MenuRun, whose WatchedToEnd and Loaded flags must be set before the press they should
 * affect. The last two tests rely on object identity: BodyPaint hands out one material per
 * vehicle, so the menu and the level show the same paint.
 */
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Services;
using Game.Vehicle;

namespace Game.Tests.Menus;

public sealed class BodyColourTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_free_colour_paints_the_shown_vehicle_at_once_and_is_remembered_for_it()
    {
        _run.With(("Vehicle1", 1)).Open();
        _run.Press("Start");
        _run.Press("nextButton");
        _run.Press("Customize");

        _run.Press("Color 2");

        Assert.Equal(_run.Menu.colorsList[2], _run.Menu.vehicleMats[1].Color);
        Assert.Equal(2, _run.Pref("Color_Index1"));
        // The choice belongs to vehicle 1 alone; HasKey tells a key that was never written from
        // one that holds 0.
        Assert.False(_run.Runtime.Prefs.HasKey("Color_Index0"));
        Assert.Equal(0, _run.Videos.Shown);
    }

    [Fact]
    public void A_locked_colour_asks_for_a_video_and_unlocks_when_it_pays_but_is_applied_only_on_the_next_press()
    {
        // Makes the video pay its reward; without this flag it counts as shown but leaves the
        // reward pending, as the next test checks.
        _run.Videos.WatchedToEnd = true;
        _run.Open();
        _run.Press("Start");
        _run.Press("Customize");
        var before = _run.Menu.vehicleMats[0].Color;
        Assert.True(LockShown(4));

        _run.Press("Color 4");

        Assert.Equal(1, _run.Videos.Shown);
        Assert.Equal(1, _run.Pref("Color4"));
        // Back at 0 because the reward was paid out; a video closed early leaves it at 1.
        Assert.Equal(0, _run.Pref("ColorReward"));
        Assert.False(LockShown(4));
        // Paying unlocks the colour but does not paint: the material still has the colour read
        // before the press.
        Assert.Equal(before, _run.Menu.vehicleMats[0].Color);
        // Assert.Single fails on no match as well as on two, so one video reports exactly one
        // event. The parameters are then compared in order.
        var request = Assert.Single(_run.Events, e => e.Name == "rewarded_video_ads");
        Assert.Equal(
            [AnalyticsParameter.Text("ad_type", "rewarded_ad"), AnalyticsParameter.Text("placement", "main_menu"),
             AnalyticsParameter.Text("reward", "color"), AnalyticsParameter.Boolean("status", true)],
            request.Parameters);

        _run.Press("Color 4");
        Assert.Equal(_run.Menu.colorsList[4], _run.Menu.vehicleMats[0].Color);
        Assert.Equal(4, _run.Pref("Color_Index0"));
    }

    [Fact]
    public void A_video_closed_early_leaves_the_reward_pending_and_no_video_shows_the_toast()
    {
        _run.Open();
        _run.Press("Start");
        _run.Press("Customize");

        _run.Press("Color 5");
        Assert.Equal(1, _run.Pref("ColorReward"));
        Assert.Equal(0, _run.Pref("Color5"));
        // The pending colour is kept in colorIndex. The press on colour 6 below must not overwrite
        // it, since no video was there to start: the index stays 5 and the count of shown videos
        // stays 1.
        Assert.Equal(5, _run.Menu.colorIndex);

        _run.Videos.Loaded = false;
        _run.Press("Color 6");
        Assert.Equal(["Video ad not available at this time"], _run.Runtime.Toasts.History);
        Assert.Equal(5, _run.Menu.colorIndex);
        Assert.Equal(1, _run.Videos.Shown);
    }

    [Fact]
    public void Chosen_colours_are_put_back_on_their_vehicles_when_the_menu_opens()
    {
        // The index is stored for vehicle 1 only, so start-up must repaint that one and leave
        // vehicle 0 alone.
        _run.With(("Color_Index1", 3), ("Color3", 1)).Open();

        Assert.Equal(_run.Menu.colorsList[3], _run.Menu.vehicleMats[1].Color);
        Assert.NotEqual(_run.Menu.colorsList[3], _run.Menu.vehicleMats[0].Color);
        Assert.False(LockShown(3));
        Assert.True(LockShown(5));
    }

    [Fact]
    public void Every_car_on_the_turntable_wears_its_vehicles_shared_body_paint()
    {
        _run.Open();
        var stands = _run.Vehicles.vehicles;

        Assert.Equal(stands.Length, _run.Menu.vehicleMats.Length);
        Assert.Equal(BodyPaint.Colors, _run.Menu.colorsList);
        for (var i = 0; i < stands.Length; i++)
        {
            // Same compares references, not colours: two materials of equal colour would fail
            // here, because painting one would not change the other.
            Assert.Same(BodyPaint.For(_run.Runtime, i, Color.White), _run.Menu.vehicleMats[i]);
            Assert.Same(_run.Menu.vehicleMats[i], BodyOf(stands[i]));
        }
    }

    [Fact]
    public void A_colour_chosen_in_the_menu_is_the_one_the_car_wears_in_the_level()
    {
        _run.With(("Vehicle1", 1)).Open();
        _run.Press("Start");
        _run.Press("nextButton");
        _run.Press("Customize");
        _run.Press("Color 1");
        // Escape leaves the colour panel for vehicle selection, where selectButton can be pressed.
        _run.Key(Key.Escape);
        _run.Press("selectButton");
        _run.Press("1");
        // Pressing a level only asks for the scene; the load is carried out by the frames that
        // follow.
        _run.Frames(2);

        Assert.Equal("GamePlay", _run.Runtime.ActiveScene.Name);
        var body = BodyOf(_run.Runtime.FindWithTag("Player")!);
        // The very same material must survive the scene change, which is how the colour reaches
        // the level without being applied again by the test.
        Assert.Same(BodyPaint.For(_run.Runtime, 1, Color.White), body);
        Assert.Equal(BodyPaint.Colors[1], body.Color);
    }

    private static Material BodyOf(SceneObject vehicle) => vehicle.FindDescendant("Body")!.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>
    /// The lock picture is the first child of the colour button, so adding a child before it breaks
    /// this check.
    /// </summary>
    private bool LockShown(int colour) => _run.Menu.colorButtons[colour].Transform.GetChild(0).SceneObject.ActiveSelf;
}
