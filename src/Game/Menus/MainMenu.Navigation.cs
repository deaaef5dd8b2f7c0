/*
 * Moves the player between the menu's panels in response to button presses and the back key. A
 * press arrives with its object, whose name picks the action; a "Back" press joins the path the
 * back key takes, so both close panels alike. Which screen is showing is held nowhere but in the
 * panels' own active flags, so each action must leave them in a combination the back path
 * recognises. Actions that change a setting are passed on to the toggle and choose methods, which
 * store and apply the new value.
 */
using Engine.Core;
using Game.Gameplay;

namespace Game.Menus;

public sealed partial class MainMenu
{
    /// <summary>Back navigation, also the "Back" button: the first open panel in this order closes.</summary>
    public void EscapyKeyPressed()
    {
        // The order of these tests matters because panels can be active together: the colour and
        // quit panels open over a screen that stays active beneath them.
        if (Setting_Panel.ActiveSelf)
        {
            lensFlareHider.SetActive(false);
            Setting_Panel.SetActive(false);
            Main_Menu.SetActive(true);
        }
        else if (Color_Panel.ActiveSelf)
        {
            // Nothing is reactivated here, since "Customize" left the screen below active. Tested
            // after Vehicle_Selection, this panel would stay up while the vehicle screen closed
            // under it.
            Color_Panel.SetActive(false);
            lensFlareHider.SetActive(false);
        }
        else if (Main_Menu.ActiveSelf && !Quit_Panel.ActiveSelf)
        {
            // On the bare main menu, back asks before quitting; a second back lands in the next
            // branch and withdraws the question.
            lensFlareHider.SetActive(true);
            Quit_Panel.SetActive(true);
        }
        else if (Main_Menu.ActiveSelf && Quit_Panel.ActiveSelf)
        {
            lensFlareHider.SetActive(false);
            Quit_Panel.SetActive(false);
        }
        else if (Level_Selection.ActiveSelf)
        {
            // Leads to the vehicle screen even when start-up opened the grid directly and that
            // screen was not visited.
            lensFlareHider.SetActive(false);
            Level_Selection.SetActive(false);
            Vehicle_Selection.SetActive(true);
        }
        else if (Vehicle_Selection.ActiveSelf)
        {
            Vehicle_Selection.SetActive(false);
            Main_Menu.SetActive(true);
        }
        else if (Store_Panel.ActiveSelf)
        {
            // Returns to the main menu even if the store was opened from vehicle selection,
            // because opening it hides both and keeps no record of which was showing.
            lensFlareHider.SetActive(false);
            Store_Panel.SetActive(false);
            Main_Menu.SetActive(true);
        }

        // Plays after whichever branch ran, and also when no panel matched.
        ClickSound();
    }

    /// <summary>The menu's button dispatcher: acts on the pressed object's name; unknown names do nothing.</summary>
    public void MenuDesign(SceneObject obj)
    {
        // The settings toggles, the control schemes and "Back" play the click themselves, so
        // adding one in their cases would sound it twice.
        switch (obj.Name)
        {
            case "Start":
                Vehicle_Selection.SetActive(true);
                Main_Menu.SetActive(false);
                ClickSound();
                break;
            case "Yes":
                ClickSound();
                Runtime.Quit();
                break;
            case "Music":
                SetMusic();
                break;
            case "Sound":
                SetSound();
                break;
            case "Shadow":
                SetShadows();
                break;
            case "Back":
                EscapyKeyPressed();
                break;
            case "More":
                OpenStorePage(StoreLinks.DeveloperPage);
                ClickSound();
                break;
            case "Rate_Us":
                OpenStorePage(StoreLinks.DetailsPage);
                ClickSound();
                break;
            case "Customize":
                lensFlareHider.SetActive(true);
                Color_Panel.SetActive(true);
                ClickSound();
                break;
            case "Setting":
                lensFlareHider.SetActive(true);
                Setting_Panel.SetActive(true);
                Main_Menu.SetActive(false);
                ClickSound();
                break;
            case "Store":
            case "CoinsBar":
                lensFlareHider.SetActive(true);
                Store_Panel.SetActive(true);
                Main_Menu.SetActive(false);
                // The store can be reached from the main menu or from vehicle selection, so both
                // are hidden. Back tests those two before the store, and one left active would be
                // handled in its place.
                Vehicle_Selection.SetActive(false);
                notEnoughCashPanel.SetActive(false);
                break;
            case "Control_Setting":
                ToggleHandLayout();
                break;
            case "Steering":
                // The first argument is the stored index that also picks the marker, the second
                // the mode handed to the driving controls.
                ChooseControlScheme(0, MobileControlMode.SteeringWheel);
                break;
            case "Arrow":
                ChooseControlScheme(1, MobileControlMode.TouchButtons);
                break;
            case "Accel":
                ChooseControlScheme(2, MobileControlMode.Tilt);
                break;
            case "Low":
                ChooseGraphics(1);
                break;
            case "Medium":
                ChooseGraphics(2);
                break;
            case "High":
                ChooseGraphics(3);
                break;
        }
    }

    private void OpenStorePage(string url)
    {
        // The link opener is an optional service: without one the press is only logged, and the
        // caller still plays its click.
        var opener = Runtime.Services.Get<IUrlOpener>();
        if (opener is null)
        {
            Runtime.Log.Info($"No URL handler to open {url}.");
            return;
        }

        opener.Open(url);
    }
}
