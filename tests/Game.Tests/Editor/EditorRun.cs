using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Editor.Model;
using Game.Editor.Scene;
using ParkingGame;
using UserLevelStore = Game.UserLevels.UserLevels;

namespace Game.Tests.Editor;

/// <summary>
/// The whole game's runtime, headless, opened on the editor scene, with mouse clicks and drags at floor
/// points (through the editor's own view, so they land where a player would click) and key chords.
/// </summary>
internal sealed class EditorRun : IDisposable
{
    public EditorRun(string? dataDirectory = null, string scene = EditorScene.Name)
    {
        SharedState.Reset();
        Harness = new RuntimeHarness(Launcher.CreateRuntime(dataDirectory, headless: true));
        Runtime.Scenes.LoadNow(scene);
        Harness.Frames(2);
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public EditorController Editor => Runtime.FindComponent<EditorController>() ?? throw new InvalidOperationException("the editor is not open");

    public EditorDocument Document => Editor.Document;

    public UserLevelStore Levels => Runtime.Services.Require<UserLevelStore>();

    public string? Text(string name) => Runtime.Ui.GetText(name);

    public Vector2 ScreenOf(Vector2 floor) => Editor.View.FloorToScreen(floor);

    /// <summary>The left button down and up at a floor point.</summary>
    public void Click(Vector2 floor, params Key[] held)
    {
        var at = ScreenOf(floor);
        Harness.Frame(input => Mouse(input, at, true, held));
        Harness.Frame(input => Mouse(input, at, false, held));
        Release(held);
    }

    /// <summary>Presses at one floor point, moves in a few steps to another and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, params Key[] held)
    {
        var start = ScreenOf(from);
        var end = ScreenOf(to);
        Harness.Frame(input => Mouse(input, start, true, held));
        for (var i = 1; i <= 4; i++)
        {
            var at = Vector2.Lerp(start, end, i / 4f);
            Harness.Frame(input => Mouse(input, at, true, held));
        }

        Harness.Frame(input => Mouse(input, end, false, held));
        Release(held);
    }

    private void Release(Key[] held)
    {
        if (held.Length > 0)
        {
            Harness.Frame(input =>
            {
                foreach (var key in held)
                {
                    input.SetKey(key, false);
                }
            });
        }
    }

    /// <summary>Keys held together for one frame (a chord such as Ctrl+Z), then let go.</summary>
    public void Chord(params Key[] keys)
    {
        Harness.Frame(input =>
        {
            foreach (var key in keys)
            {
                input.SetKey(key, true);
            }
        });
        Harness.Frame(input =>
        {
            foreach (var key in keys)
            {
                input.SetKey(key, false);
            }
        });
    }

    public void Type(string text)
    {
        Harness.Frame(input => input.AddTypedText(text));
        Harness.Frame(static _ => { });
    }

    public void Drop(string path)
    {
        Harness.Frame(input => input.AddDroppedFile(path));
        Harness.Frame(static _ => { });
    }

    /// <summary>Presses a UI object by name and lets the frame after it run, so what it opened has started.</summary>
    public void Press(string name)
    {
        Harness.Press(name);
        Harness.Frame();
    }

    /// <summary>Places a palette entry at a floor point the way a player does: its button, then the floor.</summary>
    public EditorItemRef Place(string paletteId, Vector2 floor)
    {
        Press("Palette_" + paletteId);
        Click(floor);
        return Document.Selected ?? throw new InvalidOperationException("placing selected nothing");
    }

    public void Dispose() => Harness.Dispose();

    private static void Mouse(InputState input, Vector2 at, bool left, Key[] held)
    {
        foreach (var key in held)
        {
            input.SetKey(key, true);
        }

        input.SetMouse(at, left, false, false);
    }
}
