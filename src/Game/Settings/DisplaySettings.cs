using Engine.Core;
using Engine.Services;
using Engine.Storage;
using Game.Gameplay;

namespace Game.Settings;

/// <summary>
/// The display page's choices as stored: window size, window mode, vertical sync, frame-rate cap (0 for
/// none) and UI size in percent. Read from the preference store with every damaged value (out of range,
/// not one of the choices) replaced by its default, and applied to the runtime's screen and UI, which
/// the window host follows at once.
/// </summary>
public sealed record DisplaySettings(int Width, int Height, WindowMode Mode, bool VSync, int FrameCap, int UiScalePercent)
{
    public static DisplaySettings Defaults { get; } = new(1280, 720, WindowMode.Windowed, VSync: true, FrameCap: 60, UiScalePercent: 100);

    /// <summary>The fixed window sizes offered; the page adds the desktop's own size when the host knows it.</summary>
    public static IReadOnlyList<(int Width, int Height)> SizePresets { get; } = [(1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>The frame-rate caps offered; 0 is none.</summary>
    public static IReadOnlyList<int> FrameCaps { get; } = [30, 60, 120, 0];

    /// <summary>The UI sizes offered, in percent.</summary>
    public static IReadOnlyList<int> UiScales { get; } = [80, 90, 100, 110, 120, 130, 140, 150];

    // A window smaller than this cannot show the menus; larger than this no monitor is.
    private const int MinimumWidth = 640, MinimumHeight = 360, MaximumWidth = 7680, MaximumHeight = 4320;

    /// <summary>
    /// The stored settings; each value missing reads as its default and each damaged one too, with a
    /// warning in <paramref name="log"/> when given (the game passes it once, at start).
    /// </summary>
    public static DisplaySettings Read(PreferenceStore prefs, Log? log)
    {
        var d = Defaults;
        int Stored(string key, int fallback, Func<int, bool> valid, string meaning)
        {
            if (!prefs.HasKey(key))
            {
                return fallback;
            }

            var value = prefs.GetInt(key, int.MinValue);
            if (valid(value) && prefs.GetFloat(key) == value)
            {
                return value;
            }

            log?.Warning($"Display setting \"{key}\" has the damaged value {prefs.GetFloat(key)} (expected {meaning}); using {fallback}.");
            return fallback;
        }

        var width = Stored(PreferenceKeys.Display_Width, d.Width, w => w is >= MinimumWidth and <= MaximumWidth, $"{MinimumWidth} to {MaximumWidth}");
        var height = Stored(PreferenceKeys.Display_Height, d.Height, h => h is >= MinimumHeight and <= MaximumHeight, $"{MinimumHeight} to {MaximumHeight}");
        var mode = Stored(PreferenceKeys.Display_Mode, (int)d.Mode, m => m is >= 0 and <= 2, "0, 1 or 2");
        var vsync = Stored(PreferenceKeys.Display_VSync, 1, v => v is 0 or 1, "0 or 1");
        var cap = Stored(PreferenceKeys.Display_FrameCap, d.FrameCap, FrameCaps.Contains, "30, 60, 120 or 0");
        var scale = Stored(PreferenceKeys.Display_UiScale, d.UiScalePercent, UiScales.Contains, "80 to 150 in steps of 10");
        return new DisplaySettings(width, height, (WindowMode)mode, vsync == 1, cap, scale);
    }

    public void Store(PreferenceStore prefs)
    {
        prefs.SetInt(PreferenceKeys.Display_Width, Width);
        prefs.SetInt(PreferenceKeys.Display_Height, Height);
        prefs.SetInt(PreferenceKeys.Display_Mode, (int)Mode);
        prefs.SetInt(PreferenceKeys.Display_VSync, VSync ? 1 : 0);
        prefs.SetInt(PreferenceKeys.Display_FrameCap, FrameCap);
        prefs.SetInt(PreferenceKeys.Display_UiScale, UiScalePercent);
    }

    /// <summary>
    /// Hands the settings to the screen and the UI. The window follows at the start of the next frame;
    /// without a window (headless) only the UI size changes anything.
    /// </summary>
    public void ApplyTo(Runtime runtime)
    {
        var screen = runtime.Screen;
        screen.Mode = Mode;
        screen.VSyncCount = VSync ? 1 : 0;
        screen.TargetFrameRate = FrameCap > 0 ? FrameCap : -1;
        screen.RequestWindowSize(Width, Height);
        runtime.Ui.Scale = UiScalePercent / 100f;
    }

    /// <summary>Reads the stored settings, logging damaged values, and applies them: what the game does once at start.</summary>
    public static DisplaySettings ApplyStored(Runtime runtime)
    {
        var settings = Read(runtime.Prefs, runtime.Log);
        settings.ApplyTo(runtime);
        return settings;
    }
}
