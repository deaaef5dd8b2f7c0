/*
 * Draws each menu screen in a real window and saves it as a PNG, checking only that a picture was
 * taken and that no errors were logged. Shoot builds a fresh runtime for every picture, loads the
 * menu scene and runs the window with a callback per frame. The callbacks act once, on frame 2, to
 * steer the menu to the wanted panel, and the remaining frames let it settle before the shot.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Game.Content;
using Game.Localization;
using Game.Menus;
using Game.Scenes;

namespace Game.Tests.Menus;

/// <summary>The menu drawn in a real window; the pictures are saved for a person to look at.</summary>
public class MenuScreenshotTests
{
    private static readonly string Folder = ReviewScreenshots.Folder;

    [WindowFact]
    public void The_menu_screens_draw_over_the_showroom_and_are_saved_for_review()
    {
        Shoot("menu-main", 150, null);
        Shoot("menu-vehicles", 150, (menu, frame) =>
        {
            if (frame == 2)
            {
                menu.MenuDesign(menu.Main_Menu.Find("Start")!);
            }
        });
        // Starts at 1 because the picture before this loop already shows vehicle 0.
        for (var vehicle = 1; vehicle < ShippedVehicleCount; vehicle++)
        {
            // The callback captures this copy, since a for loop has one variable shared by all its
            // iterations.
            var steps = vehicle;
            Shoot($"menu-vehicles-{vehicle}", 150, (menu, frame) =>
            {
                if (frame == 2)
                {
                    menu.MenuDesign(menu.Main_Menu.Find("Start")!);
                    var selection = menu.Vehicle_Selection.GetComponent<VehicleSelection>()!;
                    // The selection opens on the first vehicle, so vehicle 3, for example, takes
                    // three calls to Next.
                    for (var i = 0; i < steps; i++)
                    {
                        selection.Next();
                    }
                }
            });
        }

        Shoot("menu-levels", 150, (menu, frame) =>
        {
            if (frame == 2)
            {
                // Stored before the level page opens, so that the page is drawn with two levels
                // unlocked.
                menu.Runtime.Prefs.SetInt("LevelsUnlocked", 2);
                menu.MenuDesign(menu.Main_Menu.Find("Start")!);
                menu.Vehicle_Selection.GetComponent<VehicleSelection>()!.Continue();
            }
        });
        Shoot("menu-settings-en", 150, (menu, frame) =>
        {
            if (frame == 2)
            {
                menu.MenuDesign(menu.Main_Menu.Find("Setting")!);
            }
        });
        Shoot("menu-settings-es", 150, (menu, frame) =>
        {
            if (frame == 2)
            {
                menu.MenuDesign(menu.Main_Menu.Find("Setting")!);
                // Setting the dropdown's value stands for the player's choice, so the open
                // settings page is redrawn in Spanish.
                LocalizationManager.instance!.dropdown!.Value = (int)Languages.Spanish;
            }
        });
        Shoot("menu-colors", 150, (menu, frame) =>
        {
            if (frame == 2)
            {
                menu.MenuDesign(menu.Main_Menu.Find("Start")!);
                menu.MenuDesign(menu.Vehicle_Selection.Find("Customize")!);
            }
        });
        Shoot("menu-store", 150, (menu, frame) =>
        {
            if (frame == 2)
            {
                menu.MenuDesign(menu.Main_Menu.Find("Store")!);
            }
        });
    }

    /// <summary>
    /// Read from the shipped catalogue, so a vehicle added there gets a picture without a change
    /// here.
    /// </summary>
    private static int ShippedVehicleCount =>
        VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(Content.ShippedContent.Folder)).Value!.Vehicles!.Length;

    private static void Shoot(string name, int frames, Action<MainMenu, int>? eachFrame)
    {
        // The folder has to exist first: File.Delete ignores a missing file but throws on a
        // missing directory.
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name + ".png");
        // Removes the picture of an earlier run, so a stale one cannot be mistaken for this run's.
        File.Delete(path);
        SharedState.Reset();
        // Declared before the runtime because using variables are disposed in reverse order: the
        // runtime goes first, then the folder that holds its data.
        using var data = new TempFolder("tight-spot-menu-shot-");
        using var runtime = new Runtime(Game.Scenes.GameScenes.CreateRegistry(), new RuntimeOptions { Headless = false, DataDirectory = data.Path, EchoLogToConsole = false });
        GameServices.Register(runtime, new GameServiceOptions());
        // Stored before the scene loads, so the menu already finds the coins when it starts.
        runtime.Prefs.SetInt("Coins", 1250);
        var host = new WindowHost(runtime, new WindowHostOptions { Title = name, Width = 1280, Height = 720 });
        runtime.Scenes.LoadNow(MenuScene.Name);
        // The menu is looked up again on every frame, so the callback gets the controller that is
        // live at that moment.
        host.Run(new ShotDriver(host, path, frames, frame => eachFrame?.Invoke(runtime.FindComponent<MainMenu>()!, frame)));
        Assert.True(host.TryTakeResult(out _, out var error), "no screenshot was taken");
        Assert.Null(error);
        // Shut down before the log is checked, so errors logged during shutdown count too.
        runtime.Shutdown();
        LoggedErrors.AssertNone(runtime);
    }
}
