/*
 * Opens a real window, brings a fresh gameplay run into each of six states, and saves one picture
 * of the UI per state for a person to look at. The test checks only that drawing completes and the
 * file exists, not what the picture shows. Window, painter and captures depend on each other in
 * that order, and the window is closed even when a capture throws.
 */
using Engine.Raylib.UI;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Game.Tests.Gameplay;

public sealed class GameplayScreenTests
{
    /// <summary>Draws the gameplay scene's UI in each of its states and saves the pictures for review.</summary>
    [WindowFact]
    public void Every_state_of_the_gameplay_screen_draws_and_is_saved_for_review()
    {
        var folder = ReviewScreenshots.Folder;
        Directory.CreateDirectory(folder);
        // Raylib reads this flag when the window is created, so it has to be set before
        // InitWindow.
        RaylibApi.SetConfigFlags(ConfigFlags.Msaa4xHint);
        RaylibApi.InitWindow(1280, 720, "Gameplay screens");
        try
        {
            // Declared inside the try block, so it is disposed before the finally block closes the
            // window and its graphics context.
            using var painter = new UiPainter();
            Capture(painter, folder, "driving", run => run.Controller.UpdateHitText(2));
            Capture(painter, folder, "settings", run => run.Press("Setting"));
            Capture(painter, folder, "paused", run => run.Press("Pause"));
            Capture(painter, folder, "revive", run =>
            {
                run.Controller.ShowRevivePanel();
                run.Seconds(3.1f);
            });
            Capture(painter, folder, "won", run =>
            {
                run.Controller.GameWin(1.5f);
                run.Seconds(1.6f);
            });
            Capture(painter, folder, "failed", run =>
            {
                run.Controller.GameFailed(1.5f);
                run.Seconds(1.6f);
            });
        }
        finally
        {
            RaylibApi.CloseWindow();
        }
    }

    private static void Capture(UiPainter painter, string folder, string state, Action<GameplayRun> prepare)
    {
        var path = Path.Combine(folder, $"gameplay-{state}.png");
        // Removes the picture of an earlier run, so the check at the end can pass only on a file
        // written now.
        File.Delete(path);
        using var run = new GameplayRun();
        // The UI is laid out for the window's size, which has to be known before the scene loads.
        run.Runtime.Screen.Resize(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight());
        run.Start(level: 3);
        prepare(run);
        run.Frame();
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(new Color(70, 110, 80, 255));
        RaylibApi.DrawRectangleGradientV(0, 0, 1280, 400, new Color(120, 175, 230, 255), new Color(200, 225, 240, 255));
        painter.Draw(run.Runtime);
        // Raylib batches its draw calls; without this flush the image read back could lack the
        // latest ones.
        Rlgl.DrawRenderBatchActive();
        var shot = RaylibApi.LoadImageFromScreen();
        RaylibApi.ExportImage(shot, path);
        RaylibApi.UnloadImage(shot);
        RaylibApi.EndDrawing();
        Assert.True(File.Exists(path), path);
    }
}
