using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay;

namespace Game.Menus;

public sealed partial class MainMenu
{
    /// <summary>What every entry into the menu scene does first, in this order.</summary>
    private void RunStartUp()
    {
        Clock.TimeScale = 1f;
        Runtime.Screen.TargetFrameRate = 60;

        audioSource = GetComponent<Engine.Audio.AudioSource>();
        audioSourceVolume = audioSource?.Volume ?? 0f;
        musicVolume = Music_Ads.Alive()?.Volume ?? 0f;

        WriteIfAbsent(PreferenceKeys.LevelsUnlocked, 1);

        WriteIfAbsent(PreferenceKeys.Control_Setting, 0);
        ShowHandLayout(Prefs.GetInt(PreferenceKeys.Control_Setting));

        WriteIfAbsent(PreferenceKeys.Control_Change, 0);
        ShowControlScheme(Prefs.GetInt(PreferenceKeys.Control_Change));

        if (!Prefs.HasKey(PreferenceKeys.Graphics))
        {
            var firstLevel = Settings.FirstRunGraphics.Choose(Runtime);
            ShowGraphics(firstLevel);
            Prefs.SetInt(PreferenceKeys.Graphics, firstLevel);
            Runtime.Rendering.SetQualityLevel(firstLevel, applyExpensiveChanges: true);
        }
        else if (Prefs.GetInt(PreferenceKeys.Graphics) is var level and >= 1 and <= 3)
        {
            ShowGraphics(level);
            Runtime.Rendering.SetQualityLevel(level, applyExpensiveChanges: true);
        }

        WriteIfAbsent(PreferenceKeys.Music, 1);
        RestoreVolume(Prefs.GetInt(PreferenceKeys.Music), Music_Ads, musicVolume, Music_Btn);

        WriteIfAbsent(PreferenceKeys.Sound, 1);
        RestoreVolume(Prefs.GetInt(PreferenceKeys.Sound), audioSource, audioSourceVolume, Sound_Btn);

        WriteIfAbsent(PreferenceKeys.Shadow, 1);
        switch (Prefs.GetInt(PreferenceKeys.Shadow))
        {
            case 1:
                ShowToggle(Shadow_Btn, on: true);
                SetLightShadows(LightShadows.Hard);
                break;
            case 0:
                ShowToggle(Shadow_Btn, on: false);
                SetLightShadows(LightShadows.None);
                break;
        }

        ShowCoins();

        // Which colour a video was for lives only in memory, so one still waiting from an earlier visit or
        // run cannot be paid any more; left set, it would take the next video's reward from the store.
        if (Prefs.GetInt(PreferenceKeys.ColorReward) == 1)
        {
            Prefs.SetInt(PreferenceKeys.ColorReward, 0);
        }

        for (var i = 0; i < vehicleMats.Length; i++)
        {
            var key = PreferenceKeys.ColorIndexPrefix + i;
            if (Prefs.HasKey(key) && ColorAt(Prefs.GetInt(key)) is { } color && vehicleMats[i] is { } material)
            {
                material.Color = color;
            }
        }

        // The first three colours are free, and stay so even if the keys were deleted in between.
        Prefs.SetInt(PreferenceKeys.ColorPrefix + 0, 1);
        Prefs.SetInt(PreferenceKeys.ColorPrefix + 1, 1);
        Prefs.SetInt(PreferenceKeys.ColorPrefix + 2, 1);

        for (var j = 3; j < colorButtons.Length; j++)
        {
            ShowMarker(colorButtons[j]?.SceneObject, Prefs.GetInt(PreferenceKeys.ColorPrefix + j) != 1);
        }

        Runtime.Services.Get<IMenuBanner>()?.HideBanner();
    }

    /// <summary>
    /// A visit asked to open on the level grid (after the last level) shows it in place of the main menu; one
    /// back from a level of "My levels" shows that list.
    /// </summary>
    protected override void OnStart()
    {
        var backFromMyLevels = EndCustomLevel();
        if ((Runtime.Services.Require<MenuEntry>().TakeLevelSelection() | backFromMyLevels) && Level_Selection.Alive() is { } levels)
        {
            Main_Menu.Alive()?.SetActive(false);
            lensFlareHider.Alive()?.SetActive(true);
            levels.SetActive(true);
            if (backFromMyLevels)
            {
                ShowMyLevels();
            }
        }
    }

    /// <summary>Shows the stored balance on the menu's coin text.</summary>
    public void ShowCoins()
    {
        if (coinsText.Alive() is { } text)
        {
            text.Content = MenuTexts.Coins(Prefs.GetInt(PreferenceKeys.Coins));
        }
    }

    private void WriteIfAbsent(string key, int value)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, value);
        }
    }

    private static void RestoreVolume(int stored, Engine.Audio.AudioSource? source, float volume, Button toggle)
    {
        switch (stored)
        {
            case 1:
                if (source.Alive() is { } on)
                {
                    on.Volume = volume;
                }

                ShowToggle(toggle, on: true);
                break;
            case 0:
                if (source.Alive() is { } off)
                {
                    off.Volume = 0f;
                }

                ShowToggle(toggle, on: false);
                break;
        }
    }

    private void SetLightShadows(LightShadows shadows)
    {
        if (Direction_Light.Alive() is { } light)
        {
            light.Shadows = shadows;
        }
    }

    private Color? ColorAt(int index) => (uint)index < (uint)colorsList.Length ? colorsList[index] : null;
}
