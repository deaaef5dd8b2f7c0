/*
 * Follows the display settings from the page's buttons to the screen, the UI scale and the
 * preferences, and from there into a newly started runtime. Tests of stored values write them in
 * one runtime, flush and dispose it, then open a second on the same folder and listen to its
 * warnings. The effect is checked both on the live runtime and through DisplaySettings.Read.
 */
using Engine.Core;
using Engine.Services;
using Engine.UI;
using Game.Gameplay;
using Game.Settings;
using Game.Tests.Menus;
using ParkingGame;

namespace Game.Tests.Settings;

/// <summary>The display page's choices: applied to the screen and the UI at once, kept between runs, and damaged values replaced.</summary>
public sealed class DisplaySettingsTests
{
    [Fact]
    public void Choices_on_the_display_page_apply_at_once_are_stored_and_a_new_runtime_starts_with_them()
    {
        using var folder = new TempFolder();
        float authoredScale;
        using (var menu = new MenuRun(folder.Path).Open())
        {
            var runtime = menu.Runtime;
            var canvas = runtime.Ui.Canvases[0];
            // Kept from before any choice, because the chosen scale multiplies the canvas's own:
            // 150 percent must give 1.5 times this figure.
            authoredScale = canvas.ScaleFactor;
            menu.Press("Setting");
            menu.Press("Tab_Display");
            foreach (var choice in (string[])["Display_Size_1", "Display_Mode_FullScreen", "Display_VSync_Off", "Display_Cap_None", "Display_Scale_150"])
            {
                menu.Press(choice);
            }

            var screen = runtime.Screen;
            Assert.Equal(((int, int)?)(1600, 900), screen.RequestedWindowSize);
            Assert.Equal(WindowMode.FullScreen, screen.Mode);
            // No frame cap is -1 on the screen but 0 in the stored settings, as the checks on the
            // next runtime show.
            Assert.Equal((0, -1), (screen.VSyncCount, screen.TargetFrameRate));
            Assert.Equal(authoredScale * 1.5f, canvas.ScaleFactor, 4);

            // The page marks what it stored, also when it opens again.
            menu.Press("Tab_General");
            // Leaving the page and coming back makes it show its marks anew, so they must agree
            // with the choices made before.
            menu.Press("Tab_Display");
            Assert.True(IsMarked(runtime, "Display_Cap_None"));
            Assert.False(IsMarked(runtime, "Display_Cap_60"));

            // F11 (here: the host's screen mode) switching the window shows on the open page.
            screen.Mode = WindowMode.Windowed;
            // The mode was changed behind the page's back, so a frame has to run before the page
            // can show it.
            menu.Frame();
            Assert.True(IsMarked(runtime, "Display_Mode_Windowed"));
            Assert.False(IsMarked(runtime, "Display_Mode_FullScreen"));
            // Puts back the mode that the next runtime is expected to start with.
            screen.Mode = WindowMode.FullScreen;
            runtime.Prefs.Flush();
        }

        using var next = Launcher.CreateRuntime(folder.Path, headless: true);
        Assert.Equal(new DisplaySettings(1600, 900, WindowMode.FullScreen, VSync: false, FrameCap: 0, UiScalePercent: 150), DisplaySettings.Read(next.Prefs, log: null));
        Assert.Equal(WindowMode.FullScreen, next.Screen.Mode);
        Assert.Equal(-1, next.Screen.TargetFrameRate);
        Assert.Equal(1.5f, next.Ui.Scale);
        Assert.Equal(((int, int)?)(1600, 900), next.Screen.RequestedWindowSize);
    }

    [Theory]
    [InlineData(PreferenceKeys.Display_Width, 100f)]
    [InlineData(PreferenceKeys.Display_Height, 99999f)]
    [InlineData(PreferenceKeys.Display_Mode, 3f)]
    [InlineData(PreferenceKeys.Display_VSync, 2f)]
    [InlineData(PreferenceKeys.Display_FrameCap, 45f)]
    [InlineData(PreferenceKeys.Display_UiScale, 85f)]
    [InlineData(PreferenceKeys.Display_UiScale, 100.5f)]
    public void A_damaged_value_reads_as_its_default_with_a_warning_naming_it(string key, float stored)
    {
        using var folder = new TempFolder();
        using (var first = Launcher.CreateRuntime(folder.Path, headless: true))
        {
            // A full valid set is stored first and then one key is overwritten, so exactly one of
            // the six values is damaged.
            new DisplaySettings(1920, 1080, WindowMode.Borderless, VSync: false, FrameCap: 120, UiScalePercent: 130).Store(first.Prefs);
            first.Prefs.SetFloat(key, stored);
            first.Prefs.Flush();
        }

        var warnings = new List<string>();
        using var next = Launcher.CreateRuntime(folder.Path, headless: true, logListener: (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        });

        // Read is given no log here, so the list holds only what start-up logged and the count
        // below is not disturbed.
        var read = DisplaySettings.Read(next.Prefs, log: null);
        var defaults = DisplaySettings.Defaults;
        // Pairs the value read with its default for the damaged key only. Mode and VSync are
        // turned into ints so that the arms share one type; VSync's default is written out as 1,
        // meaning on.
        var expected = key switch
        {
            PreferenceKeys.Display_Width => (read.Width, defaults.Width),
            PreferenceKeys.Display_Height => (read.Height, defaults.Height),
            PreferenceKeys.Display_Mode => ((int)read.Mode, (int)defaults.Mode),
            PreferenceKeys.Display_VSync => (read.VSync ? 1 : 0, 1),
            PreferenceKeys.Display_FrameCap => (read.FrameCap, defaults.FrameCap),
            _ => (read.UiScalePercent, defaults.UiScalePercent),
        };
        Assert.Equal(expected.Item2, expected.Item1);

        // The other values are the player's, untouched.
        Assert.Equal(key == PreferenceKeys.Display_Mode ? WindowMode.Windowed : WindowMode.Borderless, next.Screen.Mode);
        Assert.Contains(warnings, w => w.Contains($"\"{key}\"", StringComparison.Ordinal));
        // A single warning shows that the five intact settings were accepted without complaint.
        Assert.Single(warnings, w => w.StartsWith("Display setting", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_settings_read_as_the_defaults_without_a_warning()
    {
        var warnings = new List<string>();
        // This listener keeps lines of every level, not just warnings, so the check below also
        // covers milder messages.
        using var runtime = Launcher.CreateRuntime(null, headless: true, logListener: (level, line) => warnings.Add(line));
        Assert.Equal(DisplaySettings.Defaults, DisplaySettings.Read(runtime.Prefs, runtime.Log));
        Assert.DoesNotContain(warnings, w => w.StartsWith("Display setting", StringComparison.Ordinal));
        Assert.Equal(1f, runtime.Ui.Scale);
    }

    /// <summary>
    /// A choice counts as marked when its image has exactly the theme's PrimaryFace colour. A name
    /// that is not in the scene fails the test with a null reference rather than reading as
    /// unmarked.
    /// </summary>
    private static bool IsMarked(Runtime runtime, string name) =>
        runtime.FindObject(name)!.GetComponent<Image>()!.Color == runtime.Services.Get<Engine.UI.Authoring.UiTheme>()!.PrimaryFace;
}
