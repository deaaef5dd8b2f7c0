/*
 * Renders three ad states over real gameplay in a Raylib window and writes each as ads-<state>.png
 * to the review folder. Capture builds a fresh GameplayRun per state, lets the caller bring up the
 * ad, then draws one frame and exports it. The pictures are for a person to judge: the assertions
 * cover just the AdScreens object and the file.
 */
using Engine.Raylib.UI;
using Engine.Services.Ads;
using Game.Ads;
using Game.Tests.Gameplay;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Game.Tests.Ads;

public sealed class AdScreenshotTests
{
    /// <summary>Draws a banner, an interstitial and a rewarded video in progress over the gameplay screens and saves them for review.</summary>
    [WindowFact]
    public void The_ad_screens_draw_over_the_game_and_are_saved_for_review()
    {
        var folder = ReviewScreenshots.Folder;
        Directory.CreateDirectory(folder);
        // Raylib reads this hint when it creates the window, so it has to come before InitWindow.
        RaylibApi.SetConfigFlags(ConfigFlags.Msaa4xHint);
        RaylibApi.InitWindow(1280, 720, "Ad screens");
        try
        {
            // Declared inside the try, so the painter is disposed before the finally block closes
            // the window it draws to.
            using var painter = new UiPainter();
            Capture(painter, folder, "banner", run => AdMob_GP.Instance!.ShowBanner());
            Capture(painter, folder, "interstitial", run =>
            {
                run.Controller.GameWin(1.5f);
                run.Frames(2);
            });
            Capture(painter, folder, "rewarded", run =>
            {
                run.Controller.ShowRevivePanel();
                run.Seconds(3.1f);
                AdMob_GP.Instance!.ShowRewardedAdmob();
                // Two of the five seconds set in Capture have passed, so the video is caught
                // part-way.
                run.Seconds(2f);
            });
        }
        finally
        {
            RaylibApi.CloseWindow();
        }
    }

    private static void Capture(UiPainter painter, string folder, string state, Action<GameplayRun> prepare)
    {
        var path = Path.Combine(folder, $"ads-{state}.png");
        // Removing an earlier picture makes the existence check at the end prove that this run
        // wrote it.
        File.Delete(path);
        using var run = new GameplayRun();
        // The network is replaced before Start so that the ad objects find this one when they come
        // up.
        run.Runtime.Services.Set<IAdNetwork>(new SimulatedAdNetwork(run.Runtime, new AdNetworkSettings { VideoSeconds = 5f }));
        run.Runtime.Screen.Resize(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight());
        run.WithPrefs(("LevelsUnlocked", 4)).Start(level: 3);
        run.Seconds(0.7f);
        prepare(run);
        run.Frame();
        Assert.NotNull(run.Runtime.FindObject("AdScreens"));
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(new Color(70, 110, 80, 255));
        RaylibApi.DrawRectangleGradientV(0, 0, 1280, 400, new Color(120, 175, 230, 255), new Color(200, 225, 240, 255));
        painter.Draw(run.Runtime);
        // Raylib batches its drawing. Without this flush, shapes still waiting would be missing
        // from the image read back next.
        Rlgl.DrawRenderBatchActive();
        var shot = RaylibApi.LoadImageFromScreen();
        RaylibApi.ExportImage(shot, path);
        RaylibApi.UnloadImage(shot);
        RaylibApi.EndDrawing();
        Assert.True(File.Exists(path), path);
    }
}
