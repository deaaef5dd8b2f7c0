/*
 * Presses the menu's buttons in a headless game and checks what each press leaves behind: stored
 * preferences, the quality level, audio volumes, opened pages or the active scene. The tests seed
 * preferences through With before Open loads the menu scene, and reach the settings buttons by
 * pressing Setting first. xUnit builds a new instance for each test, so every test has its own
 * MenuRun and disposes it afterwards.
 */
using Game.Gameplay;
using Game.Menus;

namespace Game.Tests.Menus;

public sealed class MenuButtonTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("Steering", 0, MobileControlMode.SteeringWheel)]
    [InlineData("Arrow", 1, MobileControlMode.TouchButtons)]
    [InlineData("Accel", 2, MobileControlMode.Tilt)]
    public void A_control_scheme_button_marks_itself_stores_the_scheme_and_sets_the_package_mode(string button, int scheme, int mode)
    {
        // Seeding 1 forces the Steering row to write 0 and the Accel row to write 2. In the Arrow
        // row the stored value already matches, so the package mode shows that the press acted.
        _run.With(("Control_Change", 1)).Open();
        _run.Press("Setting");

        _run.Press(button);

        Assert.Equal(scheme, _run.Pref("Control_Change"));
        // The list must hold exactly one entry, so opening the menu and its settings may not set a
        // mode.
        Assert.Equal([mode], _run.Package.Modes);
        var menu = _run.Menu;
        Assert.Equal([scheme == 0, scheme == 1, scheme == 2],
            new[] { menu.Steering, menu.Arrow, menu.Accel }.Select(b => b.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Low", 1)]
    [InlineData("Medium", 2)]
    [InlineData("High", 3)]
    public void A_graphics_button_sets_the_quality_level_without_a_click(string button, int level)
    {
        _run.With(("Graphics", 2)).Open();
        _run.Press("Setting");
        // Counted after Setting is pressed, so a click from that press is not charged to the
        // graphics button.
        var clicks = Clicks();

        _run.Press(button);

        Assert.Equal(level, _run.Pref("Graphics"));
        Assert.Equal(level, _run.Runtime.Rendering.QualityLevel);
        Assert.Equal(clicks, Clicks());
    }

    [Fact]
    public void The_toggles_flip_their_setting_and_leave_an_unknown_stored_value_alone()
    {
        // A toggle normally swaps 0 and 1. The 5 is neither, and must still be 5 after the press.
        _run.With(("Shadow", 5)).Open();
        _run.Press("Setting");

        _run.Press("Music");
        _run.Press("Sound");
        _run.Press("Shadow");
        _run.Press("Control_Setting");

        Assert.Equal(0, _run.Pref("Music"));
        Assert.Equal(0f, _run.Menu.Music_Ads!.Volume);
        Assert.Equal(0, _run.Pref("Sound"));
        Assert.Equal(0f, _run.Menu.audioSource!.Volume);
        Assert.Equal(5, _run.Pref("Shadow"));
        Assert.Equal(1, _run.Pref("Control_Setting"));
        Assert.Equal("Right", _run.Menu.Control_Change.SceneObject.Find("Label")!.GetComponent<Engine.UI.Text>()!.Content);

        // A second press has to bring back the menu's own audioSourceVolume, not just any non-zero
        // volume.
        _run.Press("Sound");
        Assert.Equal(_run.Menu.audioSourceVolume, _run.Menu.audioSource.Volume);
    }

    [Fact]
    public void The_store_links_are_the_fixed_pages_and_unknown_names_do_nothing()
    {
        _run.Open();
        _run.Press("More");
        _run.Press("Rate_Us");
        // Passed straight to the handler, because no such button is on screen. The name differs
        // from the Start button only in case, so matching must be case-sensitive.
        _run.Menu.MenuDesign(_run.Runtime.CreateObject("start"));

        Assert.Equal([StoreLinks.DeveloperPage, StoreLinks.DetailsPage], _run.Urls.Opened);
        Assert.EndsWith("?id=" + StoreLinks.PackageId, StoreLinks.DetailsPage, StringComparison.Ordinal);
        Assert.True(_run.IsActive("Main_Menu"));
    }

    [Fact]
    public void Credits_open_Menu_1_and_its_back_button_returns_to_the_menu()
    {
        _run.Open();
        _run.Press("Credits");
        // The press only asks for the scene; the change is checked after one more frame.
        _run.Frame();
        Assert.Equal("Menu 1", _run.Runtime.ActiveScene.Name);

        _run.Press("Back");
        _run.Frame();
        Assert.Equal("Menu", _run.Runtime.ActiveScene.Name);
    }

    private int Clicks() => _run.Runtime.Audio.Recorder.CountOf(_run.Menu.click!.Name);
}
