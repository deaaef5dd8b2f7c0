/*
 * Turns the stored shadow, hand and scheme choices into what the player sees, and changes those
 * choices when the settings controls are used. OnStart runs Initialize, which reads the three
 * preferences and applies each through a Show helper. The toggles and ChangeControl go through the
 * same helpers and also write the new value, so the next Initialize shows it again. The helpers
 * only touch scene objects and current_ControlType and never store anything.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Gameplay;

namespace Game.Controls;

public sealed partial class InputManager
{
    /// <summary>Shows the stored shadow choice, hand layout and control scheme, and tells the vehicle package the scheme.</summary>
    public void Initialize()
    {
        // A stored value that matches no case leaves the light and the toggle as the scene set
        // them up; the two switches below treat their values the same way.
        switch (Prefs.GetInt(PreferenceKeys.Shadow))
        {
            case 1:
                ShowShadows(true);
                break;
            case 0:
                ShowShadows(false);
                break;
        }

        switch (Prefs.GetInt(PreferenceKeys.Control_Setting))
        {
            case 0:
                ShowLayout(rightHand: false);
                break;
            case 1:
                ShowLayout(rightHand: true);
                break;
        }

        switch (Prefs.GetInt(PreferenceKeys.Control_Change))
        {
            case (int)ControlType.Steering:
                ShowScheme(ControlType.Steering);
                SetPackageMode(MobileControlMode.SteeringWheel);
                break;
            case (int)ControlType.Button:
                ShowScheme(ControlType.Button);
                SetPackageMode(MobileControlMode.TouchButtons);
                break;
            case (int)ControlType.Accel:
                ShowScheme(ControlType.Accel);
                SetPackageMode(MobileControlMode.Tilt);
                break;
        }
    }

    /// <summary>Switches the scheme by its button's name ("Steering", "Arrow", "Accel") and stores it; always clicks.</summary>
    public void ChangeControl(string str)
    {
        // The names are those of the buttons, not of the enum: "Arrow" selects ControlType.Button,
        // stored as 1. A name that matches no case changes and stores nothing but still reaches
        // the click sound.
        switch (str)
        {
            case "Arrow":
                ShowScheme(ControlType.Button);
                Prefs.SetInt(PreferenceKeys.Control_Change, (int)ControlType.Button);
                break;
            case "Accel":
                ShowScheme(ControlType.Accel);
                Prefs.SetInt(PreferenceKeys.Control_Change, (int)ControlType.Accel);
                break;
            case "Steering":
                ShowScheme(ControlType.Steering);
                Prefs.SetInt(PreferenceKeys.Control_Change, (int)ControlType.Steering);
                break;
        }

        GamePlay.Instance.Alive()?.ClickSound();
    }

    /// <summary>Moves the controls to the other hand and stores the choice.</summary>
    public void Control_Setting()
    {
        // The stored number decides the direction, not the objects on show: a stored 0 becomes 1
        // and shows the right-hand layout, and the next call reverses it.
        switch (Prefs.GetInt(PreferenceKeys.Control_Setting))
        {
            case 0:
                Prefs.SetInt(PreferenceKeys.Control_Setting, 1);
                ShowLayout(rightHand: true);
                break;
            case 1:
                Prefs.SetInt(PreferenceKeys.Control_Setting, 0);
                ShowLayout(rightHand: false);
                break;
        }
    }

    /// <summary>Turns shadows off when on and on when off, and stores the choice.</summary>
    public void Shadow_Call()
    {
        // Works from the stored number rather than the light, so the choice still flips and is
        // saved in a scene without a live light.
        switch (Prefs.GetInt(PreferenceKeys.Shadow))
        {
            case 1:
                ShowShadows(false);
                Prefs.SetInt(PreferenceKeys.Shadow, 0);
                break;
            case 0:
                ShowShadows(true);
                Prefs.SetInt(PreferenceKeys.Shadow, 1);
                break;
        }
    }

    private Engine.Storage.PreferenceStore Prefs => Runtime.Prefs;

    /// <summary>
    /// KeyboardDriving reads current_ControlType every frame to pick the widget its keys move, so
    /// the field must change together with the objects shown. Accel has no objects of its own:
    /// wheel and arrows are both hidden and only its marker lights.
    /// </summary>
    private void ShowScheme(ControlType scheme)
    {
        current_ControlType = scheme;
        SetAll(Steering_Wheel, scheme == ControlType.Steering);
        SetAll(Button_Control, scheme == ControlType.Button);
        SetMarker(Steering_btn, scheme == ControlType.Steering);
        SetMarker(Arrow_btn, scheme == ControlType.Button);
        SetMarker(Accel_btn, scheme == ControlType.Accel);
    }

    private void ShowLayout(bool rightHand)
    {
        Left_Steering.SetActive(!rightHand);
        Right_Steering.SetActive(rightHand);
        // The search includes inactive objects, so the label is also updated while the settings
        // panel is hidden.
        if (Control_Change.Transform.ChildCount > 0 && Control_Change.Transform.GetChild(0).SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            var word = rightHand ? "Right" : "Left";
            label.Content = word;

            // The word is also a key of the translation table, so the label stays in the player's language.
            if (label.SceneObject.GetComponent<Localization.LocalizedText>() is { } localized)
            {
                // The key must be set before OnLanguageChange, which would otherwise work from the
                // previous layout's word.
                localized.key = word;
                localized.OnLanguageChange();
            }
        }
    }

    private void ShowShadows(bool on)
    {
        if (Direction_Light.Alive() is { } light)
        {
            light.Shadows = on ? LightShadows.Hard : LightShadows.None;
        }

        // ON or OFF shows on the toggle, as on the menu's shadow toggle.
        if (Shadow.SceneObject.Find("On") is { } onSwitch && Shadow.SceneObject.Find("Off") is { } offSwitch)
        {
            // Reached only when both switches exist; with one missing, neither changes.
            offSwitch.SetActive(!on);
            onSwitch.SetActive(on);
        }
    }

    /// <summary>
    /// Does nothing when no IMobileControlSettings service is registered.
    /// </summary>
    private void SetPackageMode(int mode)
    {
        if (Runtime.Services.Get<IMobileControlSettings>() is { } package)
        {
            package.MobileControlMode = mode;
        }
    }

    private static void SetMarker(SceneObject choice, bool selected)
    {
        if (choice.Transform.ChildCount > 0)
        {
            choice.Transform.GetChild(0).SceneObject.SetActive(selected);
        }
    }
}
