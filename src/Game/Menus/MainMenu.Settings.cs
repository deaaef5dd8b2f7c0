/*
 * Changes the player's settings and keeps the buttons that display them in step. The toggles read
 * the stored 0 or 1, apply the opposite and store it, while control scheme and graphics take the
 * chosen value as an argument. Start-up writes any missing key before reading it, then uses the
 * Show methods to display stored values without storing or clicking. The volumes that switching on
 * returns to are also captured at start-up, so that has to run before a toggle is used.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay;
using Game.Localization;

namespace Game.Menus;

public sealed partial class MainMenu
{
    /// <summary>
    /// Flips the stored flag between 1 (on) and 0 (off). A value other than these changes nothing,
    /// though the click still plays.
    /// </summary>
    public void SetMusic()
    {
        switch (Prefs.GetInt(PreferenceKeys.Music))
        {
            case 1:
                SetVolume(Music_Ads, 0f);
                ShowToggle(Music_Btn, on: false);
                Prefs.SetInt(PreferenceKeys.Music, 0);
                break;
            case 0:
                // This is the volume the source had when the menu started, read before a stored
                // "off" could silence it; reading it back from the source here could give 0.
                SetVolume(Music_Ads, musicVolume);
                ShowToggle(Music_Btn, on: true);
                Prefs.SetInt(PreferenceKeys.Music, 1);
                break;
        }

        ClickSound();
    }

    /// <summary>The volume changes before the click, so switching sound off is silent and switching it on clicks.</summary>
    public void SetSound()
    {
        switch (Prefs.GetInt(PreferenceKeys.Sound))
        {
            case 1:
                SetVolume(audioSource, 0f);
                ShowToggle(Sound_Btn, on: false);
                Prefs.SetInt(PreferenceKeys.Sound, 0);
                break;
            case 0:
                SetVolume(audioSource, audioSourceVolume);
                ShowToggle(Sound_Btn, on: true);
                Prefs.SetInt(PreferenceKeys.Sound, 1);
                break;
        }

        ClickSound();
    }

    /// <summary>
    /// Works like the music toggle, but acts on the menu's directional light: on means hard
    /// shadows, off means none.
    /// </summary>
    public void SetShadows()
    {
        switch (Prefs.GetInt(PreferenceKeys.Shadow))
        {
            case 1:
                ShowToggle(Shadow_Btn, on: false);
                Prefs.SetInt(PreferenceKeys.Shadow, 0);
                SetLightShadows(LightShadows.None);
                break;
            case 0:
                ShowToggle(Shadow_Btn, on: true);
                Prefs.SetInt(PreferenceKeys.Shadow, 1);
                SetLightShadows(LightShadows.Hard);
                break;
        }

        ClickSound();
    }

    /// <summary>
    /// Does nothing when the source is missing or no longer alive, so the toggle's indicator and
    /// stored flag still change without it.
    /// </summary>
    private static void SetVolume(Engine.Audio.AudioSource? source, float volume)
    {
        if (source.Alive() is { } s)
        {
            s.Volume = volume;
        }
    }

    /// <summary>
    /// The layout is stored under Control_Setting but displayed on the Control_Change button, while
    /// the Control_Change key holds the control scheme. Keep the two apart when editing.
    /// </summary>
    private void ToggleHandLayout()
    {
        switch (Prefs.GetInt(PreferenceKeys.Control_Setting))
        {
            case 0:
                Prefs.SetInt(PreferenceKeys.Control_Setting, 1);
                ShowHandLayout(1);
                break;
            case 1:
                Prefs.SetInt(PreferenceKeys.Control_Setting, 0);
                ShowHandLayout(0);
                break;
        }

        ClickSound();
    }

    /// <summary>Labels the hand-layout toggle "Left" (0) or "Right" (1); other values leave it.</summary>
    private void ShowHandLayout(int stored)
    {
        var word = stored switch
        {
            0 => "Left",
            1 => "Right",
            _ => null,
        };
        // The child count is tested last, once the toggle is known to be alive, and guards the
        // GetChild(0) call below.
        if (word is null || Control_Change.Alive() is not { } toggle || toggle.Transform.ChildCount == 0)
        {
            return;
        }

        var label = toggle.Transform.GetChild(0).SceneObject;
        if (label.GetComponent<Text>() is { } text)
        {
            text.Content = word;
        }

        // The word is also a key of the translation table, so the label follows the language.
        if (label.GetComponent<LocalizedText>() is { } localized)
        {
            localized.key = word;
            localized.OnLanguageChange();
        }
    }

    /// <summary>
    /// Shows one marker and hides the other two: 1 hides Steering's, shows Arrow's and hides
    /// Accel's. A stored value outside 0 to 2 leaves the markers as they are.
    /// </summary>
    private void ShowControlScheme(int stored)
    {
        if (stored is < 0 or > 2)
        {
            return;
        }

        ShowMarker(Steering.Alive()?.SceneObject, stored == 0);
        ShowMarker(Arrow.Alive()?.SceneObject, stored == 1);
        ShowMarker(Accel.Alive()?.SceneObject, stored == 2);
    }

    /// <summary>
    /// The scheme is stored even when no control settings service is registered, so the choice is
    /// still marked on the next visit. Only the mode goes to that service.
    /// </summary>
    private void ChooseControlScheme(int scheme, int mobileMode)
    {
        ShowControlScheme(scheme);
        Prefs.SetInt(PreferenceKeys.Control_Change, scheme);
        ClickSound();
        if (Runtime.Services.Get<IMobileControlSettings>() is { } settings)
        {
            settings.MobileControlMode = mobileMode;
        }
    }

    /// <summary>
    /// A level outside 1 to 3 would hide all three markers, which is why start-up checks a stored
    /// level before calling this.
    /// </summary>
    private void ShowGraphics(int level)
    {
        ShowMarker(low_btn.Alive(), level == 1);
        ShowMarker(medium_btn.Alive(), level == 2);
        ShowMarker(high_btn.Alive(), level == 3);
    }

    /// <summary>
    /// Marks, stores and applies the level at once; start-up applies the stored level again on
    /// later visits.
    /// </summary>
    private void ChooseGraphics(int level)
    {
        ShowGraphics(level);
        Prefs.SetInt(PreferenceKeys.Graphics, level);
        Runtime.Rendering.SetQualityLevel(level, applyExpensiveChanges: true);
    }
}
