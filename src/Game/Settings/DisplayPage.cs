using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;

namespace Game.Settings;

/// <summary>
/// Runs the display page: whenever it opens it marks the stored choices (the window mode as the window is
/// now, since F11 switches it too), and a click stores the new choice and applies it at once.
/// </summary>
public sealed class DisplayPage : Component
{
    /// <summary>The window-size row's value for the desktop's own size.</summary>
    public static int DesktopSize => DisplaySettings.SizePresets.Count;

    public OptionRow Sizes { get; } = new();

    public OptionRow Modes { get; } = new();

    public OptionRow VSync { get; } = new();

    public OptionRow Caps { get; } = new();

    public OptionRow Scales { get; } = new();

    /// <summary>The desktop-size choice, hidden while the monitor's size is unknown (headless, or before the window opens).</summary>
    public Button? Desktop { get; set; }

    public UiTheme Theme { get; set; } = UiTheme.Plain;

    private WindowMode _shownMode;

    protected override void OnCreate()
    {
        Hook(Sizes, ChooseSize);
        Hook(Modes, v => Change(s => s with { Mode = (WindowMode)v }));
        Hook(VSync, v => Change(s => s with { VSync = v == 1 }));
        Hook(Caps, v => Change(s => s with { FrameCap = v }));
        Hook(Scales, v => Change(s => s with { UiScalePercent = v }));
    }

    protected override void OnEnable() => Show(Current());

    // F11 switches the window while the page may be open: the mode row follows it.
    protected override void OnAfterFrame()
    {
        if (Runtime.Screen.Mode != _shownMode)
        {
            _shownMode = Runtime.Screen.Mode;
            Modes.Show((int)_shownMode, Theme);
        }
    }

    /// <summary>The stored settings with the window's mode as it is now.</summary>
    private DisplaySettings Current() => DisplaySettings.Read(Runtime.Prefs, log: null) with { Mode = Runtime.Screen.Mode };

    private void ChooseSize(int value)
    {
        var screen = Runtime.Screen;
        if (value == DesktopSize)
        {
            if (screen.DesktopWidth > 0 && screen.DesktopHeight > 0)
            {
                Change(s => s with { Width = screen.DesktopWidth, Height = screen.DesktopHeight });
            }

            return;
        }

        var (w, h) = DisplaySettings.SizePresets[value];
        Change(s => s with { Width = w, Height = h });
    }

    private void Change(Func<DisplaySettings, DisplaySettings> change)
    {
        var settings = change(Current());
        settings.Store(Runtime.Prefs);
        settings.ApplyTo(Runtime);
        Show(settings);
    }

    private void Show(DisplaySettings settings)
    {
        var screen = Runtime.Screen;
        var desktopKnown = screen.DesktopWidth > 0 && screen.DesktopHeight > 0;
        Desktop?.SceneObject.SetActive(desktopKnown);
        var size = -1;
        for (var i = 0; i < DisplaySettings.SizePresets.Count; i++)
        {
            if (DisplaySettings.SizePresets[i] == (settings.Width, settings.Height))
            {
                size = i;
            }
        }

        if (size < 0 && desktopKnown && (screen.DesktopWidth, screen.DesktopHeight) == (settings.Width, settings.Height))
        {
            size = DesktopSize;
        }

        Sizes.Show(size, Theme);
        _shownMode = settings.Mode;
        Modes.Show((int)settings.Mode, Theme);
        VSync.Show(settings.VSync ? 1 : 0, Theme);
        Caps.Show(settings.FrameCap, Theme);
        Scales.Show(settings.UiScalePercent, Theme);
    }

    private static void Hook(OptionRow row, Action<int> choose)
    {
        foreach (var (button, value) in row.Options)
        {
            button.Clicked += _ => choose(value);
        }
    }
}
