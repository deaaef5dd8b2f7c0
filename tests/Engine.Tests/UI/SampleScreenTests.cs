/*
 * Draws the sample UI screens in a real window and saves each picture as a PNG for review, with a
 * few checks on the way. The one test opens the window, then calls Capture once per picture.
 * Capture builds a screen in its own runtime, feeds it input for 40 frames and reads the centre
 * pixel off the last one. The window must stay open until the last Capture has returned, since
 * Capture draws and reads through it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.UI;
using Engine.UI;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Tests.UI;

[Collection("Window")]
public class SampleScreenTests
{
    [WindowFact]
    public void The_sample_screens_draw_with_the_theme_and_are_saved_for_review()
    {
        var folder = ReviewScreenshots.Folder;
        Directory.CreateDirectory(folder);

        // The multisampling hint counts only when the window is created, so it has to be set
        // before InitWindow.
        RaylibApi.SetConfigFlags(ConfigFlags.Msaa4xHint);
        RaylibApi.InitWindow(1280, 720, "UI sample");
        try
        {
            // At the centre the bare background is about (179, 213, 239), a sum near 630, so a sum
            // under 200 shows that the panel was drawn over it.
            var settings = Capture(Path.Combine(folder, "ui-sample.png"), SampleScreen.Build, runtime =>
            {
                runtime.Toasts.Show("Video ad not available at this time");
                return new Vector2(640, 150); // the mouse hovers "Restart"
            }, touch: new Vector2(390, 130)); // a finger holds "Resume" down
            // The dark panel covers the middle of the screen, over the bright background.
            Assert.True(settings.R + settings.G + settings.B < 200, $"centre pixel {settings.R},{settings.G},{settings.B}");

            // The name field mid-edit: typed text went in before the caret, which shows.
            Capture(Path.Combine(folder, "ui-textfield.png"), SampleScreen.Build, _ => new Vector2(200, 40), perFrame: (runtime, frame) =>
            {
                var field = runtime.FindObject("PlayerName")!.GetComponent<TextField>()!;
                switch (frame)
                {
                    case 20:
                        field.BeginEditing();
                        break;
                    case 22:
                        runtime.Input.AddTypedText(" & co");
                        break;
                    case 24 or 25:
                        runtime.Input.SetKey(Engine.Input.Key.Left, frame == 24);
                        break;
                    // This runs before frame 39 is processed, so it sees the result of frame 38.
                    // The 5 typed characters bring the text to 19, and one Left puts the caret at
                    // 18.
                    case 39:
                        Assert.Equal(("Weekend driver & co", 18, true), (field.Value, field.CaretIndex, field.IsEditing));
                        break;
                }
            });

            var levels = Capture(Path.Combine(folder, "ui-levels.png"), SampleLevelScreen.Build, _ => Vector2.Zero);
            Capture(Path.Combine(folder, "ui-dropdown.png"), SampleLevelScreen.Build, runtime =>
            {
                runtime.FindObject("Language")!.GetComponent<Dropdown>()!.Show();
                return Vector2.Zero;
            });
            Assert.NotEqual(settings, levels);
        }
        finally
        {
            RaylibApi.CloseWindow();
        }
    }

    /// <summary>Builds a screen in a fresh runtime, runs and draws some frames, saves the last one and returns its centre pixel.</summary>
    private static Color Capture(string path, Func<Scene, SceneObject> build, Func<Runtime, Vector2> prepare, Vector2? touch = null,
        Action<Runtime, int>? perFrame = null)
    {
        // An old picture is removed first, so the File.Exists check at the end proves that this
        // run wrote one.
        File.Delete(path);
        using var runtime = new Runtime();
        runtime.Screen.Resize(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight());
        build(runtime.ActiveScene);
        using var painter = new UiPainter();
        var mouse = prepare(runtime);
        Color centre = default;
        const int frames = 40;
        for (var frame = 0; frame < frames; frame++)
        {
            // Input goes in between BeginFrame and EndFrame, perFrame's included, and RunFrame
            // then acts on it.
            runtime.Input.BeginFrame();
            runtime.Input.SetMouse(mouse, false, false, false);
            if (touch is { } finger)
            {
                runtime.Input.SetPointer(5, finger, true);
            }

            perFrame?.Invoke(runtime, frame);

            runtime.Input.EndFrame();
            runtime.RunFrame(1f / 60f);
            RaylibApi.BeginDrawing();
            RaylibApi.ClearBackground(new Color(40, 120, 70, 255));
            RaylibApi.DrawRectangleGradientV(0, 0, 1280, 420, new Color(110, 170, 230, 255), new Color(190, 220, 240, 255));
            painter.Draw(runtime);
            if (frame == frames - 1)
            {
                // Raylib batches its draw calls, so without this flush the picture could miss the
                // latest ones. The read also comes before EndDrawing, which swaps the buffers.
                Rlgl.DrawRenderBatchActive();
                var shot = RaylibApi.LoadImageFromScreen();
                centre = RaylibApi.GetImageColor(shot, 640, 360);
                RaylibApi.ExportImage(shot, path);
                RaylibApi.UnloadImage(shot);
            }

            RaylibApi.EndDrawing();
        }

        Assert.True(File.Exists(path), path);
        runtime.Shutdown();
        return centre;
    }
}
