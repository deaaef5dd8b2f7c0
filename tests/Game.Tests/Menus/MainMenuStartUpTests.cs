/*
 * Tests what the main menu writes, shows and applies as it starts, from empty, stored and cleared
 * preferences. Preferences and the renderer name are set before Open, because start-up reads them;
 * the tests then compare the stored values with the visible markers and with the runtime's quality
 * level, volumes and shadows. Keys, Marker and Shows turn these into simple values, and the last
 * two depend on the order of child objects in the scene.
 */
using Engine.Rendering;
using Game.Menus;

namespace Game.Tests.Menus;

public sealed class MainMenuStartUpTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_first_start_writes_the_seven_defaults_and_the_three_free_colours_and_shows_000_coins()
    {
        _run.Open();

        Assert.Equal(
            [("LevelsUnlocked", 1), ("Control_Setting", 0), ("Control_Change", 0), ("Graphics", 3), ("Music", 1), ("Sound", 1), ("Shadow", 1),
             ("Color0", 1), ("Color1", 1), ("Color2", 1)],
            Keys("LevelsUnlocked", "Control_Setting", "Control_Change", "Graphics", "Music", "Sound", "Shadow", "Color0", "Color1", "Color2"));
        // Checked with HasKey because reading a value could not tell a missing key from a stored
        // 0: the coins show as 000 without anything being written.
        Assert.False(_run.Runtime.Prefs.HasKey("Coins"));
        Assert.False(_run.Runtime.Prefs.HasKey("Color3"));
        Assert.Equal("000", _run.TextOf("coinsText"));
        Assert.Equal("Left", _run.Menu.Control_Change.SceneObject.Find("Label")!.GetComponent<Engine.UI.Text>()!.Content);
        Assert.True(Marker(_run.Menu.Steering.SceneObject));
        // Inside Assert.False the "or" requires both markers to be off, so Steering is the only
        // one of the three controls marked.
        Assert.False(Marker(_run.Menu.Arrow.SceneObject) || Marker(_run.Menu.Accel.SceneObject));
        Assert.True(Marker(_run.Menu.high_btn));
        Assert.Equal(3, _run.Runtime.Rendering.QualityLevel);
        Assert.Equal(LightShadows.Hard, _run.Menu.Direction_Light!.Shadows);
        Assert.Equal(1f, _run.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void Stored_settings_are_shown_and_applied_and_values_out_of_range_leave_the_scene_as_it_is()
    {
        // Each setting differs from its first-run default. Sound gets 7, which is neither on nor
        // off: the volume and the toggle must stay as the scene has them, and the 7 stays stored
        // instead of being corrected.
        _run.With(("Control_Setting", 1), ("Control_Change", 2), ("Graphics", 1), ("Music", 0), ("Sound", 7), ("Shadow", 0)).Open();
        var menu = _run.Menu;

        Assert.Equal("Right", menu.Control_Change.SceneObject.Find("Label")!.GetComponent<Engine.UI.Text>()!.Content);
        Assert.True(Marker(menu.Accel.SceneObject));
        Assert.False(Marker(menu.Steering.SceneObject));
        Assert.True(Marker(menu.low_btn));
        Assert.False(Marker(menu.high_btn));
        Assert.Equal(1, _run.Runtime.Rendering.QualityLevel);
        Assert.Equal(0f, menu.Music_Ads!.Volume);
        Assert.True(Shows(menu.Music_Btn, on: false));
        Assert.Equal(menu.audioSourceVolume, menu.audioSource!.Volume);
        Assert.True(Shows(menu.Sound_Btn, on: true)); // 7 is no known value: the scene's look stays
        Assert.Equal(LightShadows.None, menu.Direction_Light!.Shadows);
        Assert.Equal(7, _run.Pref("Sound"));
    }

    // On a renderer that draws on the CPU the high level costs twice the frame time, so a first run starts low
    // and says why; a level the player already chose stays whatever the renderer.
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", null, 1, true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", null, 3, false)]
    [InlineData("", null, 3, false)]
    [InlineData("softpipe", 3, 3, false)]
    public void A_first_run_starts_at_low_graphics_on_a_software_renderer(string renderer, int? stored, int expected, bool explained)
    {
        // Has to be set before Open, since the graphics level is chosen during start-up. An empty
        // name counts as no software renderer and gives level 3.
        _run.Runtime.Rendering.RendererName = renderer;
        // Null stands for a first run with nothing stored; a stored 3 must win even on softpipe,
        // and then nothing is logged.
        if (stored is { } level)
        {
            _run.With(("Graphics", level));
        }

        _run.Open();

        Assert.Equal(expected, _run.Pref("Graphics"));
        Assert.Equal(expected, _run.Runtime.Rendering.QualityLevel);
        Assert.Equal(expected == 1, Marker(_run.Menu.low_btn));
        Assert.Equal(explained, _run.Runtime.Log.Contains("draws in software"));
    }

    /// <summary>
    /// Short amounts are padded with zeros, so 5 gives "005"; from four digits on commas separate
    /// the thousands.
    /// </summary>
    [Theory]
    [InlineData(0, "000")]
    [InlineData(5, "005")]
    [InlineData(1500, "1,500")]
    [InlineData(1234567, "1,234,567")]
    public void Coin_amounts_group_thousands_and_show_at_least_three_digits(int coins, string shown) =>
        Assert.Equal(shown, MenuTexts.Coins(coins));

    [Fact]
    public void Colours_0_to_2_come_back_on_every_start_and_cleared_data_starts_like_a_first_run()
    {
        _run.With(("Coins", 900), ("Color3", 1)).Open();
        // Color1 is removed before the data is cleared, so the 1 read at the end can only have
        // been written by the second start.
        _run.Runtime.Prefs.DeleteKey("Color1");
        _run.Menu.ClearAllData();
        // Load only asks for the scene; the two frames carry it out and let the new menu start.
        _run.Runtime.Scenes.Load("Menu");
        _run.Frames(2);

        Assert.Equal(1, _run.Pref("Color1"));
        Assert.Equal(0, _run.Pref("Color3"));
        Assert.Equal(1, _run.Pref("LevelsUnlocked"));
        Assert.Equal("000", _run.TextOf("coinsText"));
    }

    /// <summary>
    /// Pairs come back in the order of the arguments, so the expected list has to follow the same
    /// order.
    /// </summary>
    private (string, int)[] Keys(params string[] keys) => [.. keys.Select(k => (k, _run.Pref(k)))];

    /// <summary>
    /// The marker is the first child of a choice button; ActiveSelf reads its own switch, even when
    /// the settings panel around it is closed.
    /// </summary>
    private static bool Marker(Engine.Core.SceneObject choice) => choice.Transform.GetChild(0).SceneObject.ActiveSelf;

    /// <summary>
    /// Child 1 is the picture for off and child 2 the one for on, and exactly one may be active.
    /// With both active or both inactive the result is false for on as well as for off.
    /// </summary>
    private static bool Shows(Engine.UI.Button toggle, bool on) =>
        toggle.Transform.GetChild(1).SceneObject.ActiveSelf == !on && toggle.Transform.GetChild(2).SceneObject.ActiveSelf == on;
}
