/*
 * Tests what the Escape key and the Back button close, and which panel appears instead. Show
 * forces a chosen set of panels on and the rest of the Panels list off, the key is sent through
 * MenuRun, and Shown reads back which listed panels are active. The theory covers single steps
 * from such forced states, while the two facts reach their states by pressing buttons as a player
 * would. Show also stores the click count from which the theory measures the sound of the key
 * press.
 */
using Engine.Input;

namespace Game.Tests.Menus;

public sealed class BackNavigationTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>Panels shown before the back key, and the panels shown after it (the dim behind overlays included).</summary>
    [Theory]
    [InlineData("Main_Menu,Setting_Panel", "Main_Menu")]
    [InlineData("Vehicle_Selection,Color_Panel,lensFlareHider", "Vehicle_Selection")]
    [InlineData("Main_Menu", "Main_Menu,Quit_Panel,lensFlareHider")]
    [InlineData("Main_Menu,Quit_Panel,lensFlareHider", "Main_Menu")]
    [InlineData("Level_Selection,lensFlareHider", "Vehicle_Selection")]
    [InlineData("Vehicle_Selection,lensFlareHider", "Main_Menu,lensFlareHider")]
    [InlineData("Store_Panel,lensFlareHider", "Main_Menu")]
    public void The_back_key_closes_the_first_open_panel_in_order(string before, string after)
    {
        _run.Open();
        // Has to follow Open, since it looks the panels up in the loaded menu scene.
        Show(before.Split(','));

        _run.Key(Key.Escape);

        Assert.Equal(after.Split(',').Order(), Shown().Order());
        // One back key gives exactly one click sound, counted from the baseline that Show took;
        // closing two panels with a sound each would give 2.
        Assert.Equal(1, Clicks() - _clicksBefore);
    }

    [Fact]
    public void The_store_returns_to_the_main_menu_even_when_opened_from_vehicle_selection()
    {
        _run.Open();
        _run.Press("Start");
        _run.Press("CoinsBar");
        // Compared unsorted, so the expected names stand in the order of the Panels list.
        Assert.Equal(["Store_Panel", "lensFlareHider"], Shown());

        _run.Press("Back");

        Assert.Equal(["Main_Menu"], Shown());
    }

    [Fact]
    public void Walking_the_normal_flow_forward_and_back()
    {
        _run.Open();
        _run.Press("Start");
        _run.Press("selectButton");
        Assert.Equal(["Level_Selection", "lensFlareHider"], Shown().Order());

        // Each Escape undoes one step of the walk, and at the main menu, where nothing is left to
        // close, it opens the quit question instead.
        _run.Key(Key.Escape);
        Assert.Equal(["Vehicle_Selection"], Shown());
        _run.Key(Key.Escape);
        Assert.Equal(["Main_Menu"], Shown());
        _run.Key(Key.Escape);
        Assert.Equal(["Main_Menu", "Quit_Panel", "lensFlareHider"], Shown().Order());
        _run.Press("Yes");
        Assert.True(_run.Runtime.QuitRequested);
    }

    /// <summary>
    /// Both Show and Shown work from this list: a panel missing here is neither switched off before
    /// a test nor reported after it.
    /// </summary>
    private static readonly string[] Panels =
        ["Main_Menu", "Setting_Panel", "Color_Panel", "notEnoughCashPanel", "Store_Panel", "Quit_Panel", "Level_Selection", "Vehicle_Selection", "Loading", "lensFlareHider"];

    /// <summary>
    /// A name that is not in Panels is silently ignored, so a misspelt one shows up only as a wrong
    /// result later. The baseline is read after the frame, which keeps sounds made while the panels
    /// settle out of the count.
    /// </summary>
    private void Show(string[] names)
    {
        foreach (var panel in Panels)
        {
            _run.Runtime.FindObjectIncludingInactive(panel)!.SetActive(names.Contains(panel));
        }

        _run.Frame();
        _clicksBefore = Clicks();
    }

    /// <summary>
    /// Written only by Show; a test that compares against it without calling Show first measures
    /// from 0.
    /// </summary>
    private int _clicksBefore;

    private int Clicks() => _run.Runtime.Audio.Recorder.CountOf(_run.Menu.click!.Name);

    /// <summary>
    /// ActiveSelf is the panel's own switch, whatever the state of its parents, and the result
    /// keeps the order of Panels.
    /// </summary>
    private string[] Shown() => [.. Panels.Where(p => _run.Runtime.FindObjectIncludingInactive(p)!.ActiveSelf)];
}
