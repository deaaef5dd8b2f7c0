/*
 * Applies the player's stored music, sound and graphics choices to the scene and stores changes to
 * them; it also holds the floor texture's tiling table. OnCreate runs the three ApplyStored
 * methods, which only read Prefs, while SetMusic, SetSound and SelectGraphics change the scene and
 * then write the new value. Both paths go through ShowToggle or ShowGraphics. OnCreate must read
 * musicVolume and audioSourceVolume from the sources before applying anything, or a muted source's
 * 0 would become its "on" volume.
 */
using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Game.Gameplay;

public sealed partial class GamePlay
{
    /// <summary>
    /// Tiling of the floor texture at <paramref name="index"/> of the floor textures: the bigger stones
    /// repeat less. Null keeps the material's tiling as it was.
    /// </summary>
    public static float? FloorTiling(int index) => index switch
    {
        0 => 12f,
        1 or 2 => 25f,
        3 => 35f,
        _ => null,
    };

    private void ApplyStoredMusic()
    {
        // A stored value other than 1 or 0 matches no case, so the volume and the indicators stay
        // as the scene has them.
        switch (Prefs.GetInt(PreferenceKeys.Music))
        {
            case 1:
                ShowToggle(musicAudioSource, musicVolume, Music_Btn, on: true);
                break;
            case 0:
                ShowToggle(musicAudioSource, 0f, Music_Btn, on: false);
                break;
        }
    }

    private void ApplyStoredSound()
    {
        switch (Prefs.GetInt(PreferenceKeys.Sound))
        {
            case 1:
                ShowToggle(m_AudioSource, audioSourceVolume, Sound_Btn, on: true);
                break;
            case 0:
                ShowToggle(m_AudioSource, 0f, Sound_Btn, on: false);
                break;
        }
    }

    private void ApplyStoredGraphics()
    {
        var level = Prefs.GetInt(PreferenceKeys.Graphics);
        // A stored level outside 1 to 3, such as 0, leaves both the markers and the rendering
        // quality untouched.
        if (level is >= 1 and <= 3)
        {
            ShowGraphics(level);
        }
    }

    /// <summary>The music toggle: flips "Music" between 1 and 0; a stored value other than those only clicks.</summary>
    private void SetMusic()
    {
        switch (Prefs.GetInt(PreferenceKeys.Music))
        {
            case 1:
                ShowToggle(musicAudioSource, 0f, Music_Btn, on: false);
                Prefs.SetInt(PreferenceKeys.Music, 0);
                break;
            case 0:
                ShowToggle(musicAudioSource, musicVolume, Music_Btn, on: true);
                Prefs.SetInt(PreferenceKeys.Music, 1);
                break;
        }

        // The click plays through m_AudioSource, not the music source, so turning music off does
        // not mute it.
        ClickSound();
    }

    /// <summary>The sound toggle; the closing click is already silent when sound goes off.</summary>
    private void SetSound()
    {
        switch (Prefs.GetInt(PreferenceKeys.Sound))
        {
            case 1:
                ShowToggle(m_AudioSource, 0f, Sound_Btn, on: false);
                Prefs.SetInt(PreferenceKeys.Sound, 0);
                break;
            case 0:
                ShowToggle(m_AudioSource, audioSourceVolume, Sound_Btn, on: true);
                Prefs.SetInt(PreferenceKeys.Sound, 1);
                break;
        }

        // Told only once Prefs holds the new value; without a vehicle, or one with no
        // IVehicleSound, this does nothing.
        PlayerObject?.GetComponent<IVehicleSound>()?.FollowSoundSetting();
        ClickSound();
    }

    /// <summary>
    /// Expects 1 to 3: the level is stored unchecked, and ApplyStoredGraphics ignores other values
    /// when the scene is next built.
    /// </summary>
    private void SelectGraphics(int level)
    {
        ShowGraphics(level);
        Prefs.SetInt(PreferenceKeys.Graphics, level);
    }

    private void ShowGraphics(int level)
    {
        // Setting all three markers clears the previous choice: level 2 turns low off, medium on
        // and high off.
        SetMarker(low_btn, level == 1);
        SetMarker(medium_btn, level == 2);
        SetMarker(high_btn, level == 3);
        Runtime.Rendering.SetQualityLevel(level, applyExpensiveChanges: true);
    }

    private static void SetMarker(SceneObject choice, bool selected)
    {
        if (choice.Transform.ChildCount > 0)
        {
            choice.Transform.GetChild(0).SceneObject.SetActive(selected);
        }
    }

    private static void ShowToggle(AudioSource? source, float volume, Button toggle, bool on)
    {
        // Without a source only the volume is skipped; the button still shows the new state.
        if (source is not null)
        {
            source.Volume = volume;
        }

        var t = toggle.Transform;
        // GetChild counts from 0, so indexes 1 and 2 need at least three children; a button with
        // fewer keeps its look.
        if (t.ChildCount > 2)
        {
            t.GetChild(1).SceneObject.SetActive(!on);
            t.GetChild(2).SceneObject.SetActive(on);
        }
    }
}
