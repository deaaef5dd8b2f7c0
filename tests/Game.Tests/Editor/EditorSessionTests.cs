/*
 * Checks the session that holds the editor's open document. The first test drives one session
 * directly through lazy creation, an edit, a replacement and a clear, and follows which document
 * instance comes back each time. The second registers the game's services in two runtimes and
 * checks that each gets its own session, with the car size taken from the catalogue.
 */
using System.Numerics;
using Game.Content;
using Engine.Core;
using Game.Editor.Model;
using Game.Gameplay;
using Game.Scenes;

namespace Game.Tests.Editor;

public sealed class EditorSessionTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after each test, so static state set by one test does not reach
    /// the next.
    /// </summary>
    public void Dispose() => SharedState.Reset();

    [Fact]
    public void The_session_keeps_one_document_with_its_history_until_replaced_and_checks_it_for_its_car()
    {
        var wide = new Vector2(2.6f, 6f);
        var session = new EditorSession(() => wide);
        Assert.False(session.HasDocument);

        // Reading the property creates the document; until then HasDocument is false.
        var document = session.Document;
        Assert.True(session.HasDocument);
        Assert.Equal(wide, document.CheckedCar);
        document.Place(EditorPalette.Find("cone")!, new Vector2(4f, 0f));
        // The undo history lives in the document, so a second read must return the same instance
        // or the edit could not be undone.
        Assert.Same(document, session.Document);
        Assert.True(session.Document.CanUndo);

        // Opened outside the session, so the car size checked below can only have come from
        // Replace.
        var opened = EditorDocument.Open("other", EditorDocument.NewLevel().Level, null);
        session.Replace(opened);
        Assert.Same(opened, session.Document);
        Assert.Equal(wide, opened.CheckedCar);

        session.Clear();
        Assert.False(session.HasDocument);
        Assert.NotSame(opened, session.Document);
    }

    [Fact]
    public void The_game_registers_one_session_per_runtime_checked_for_the_catalogues_largest_car()
    {
        using var first = new Runtime(GameScenes.CreateRegistry());
        using var second = new Runtime(GameScenes.CreateRegistry());
        GameServices.Register(first, new GameServiceOptions { Content = new GameplayContent() });
        GameServices.Register(second, new GameServiceOptions { Content = new GameplayContent() });

        var session = first.Services.Require<EditorSession>();
        Assert.NotSame(session, second.Services.Require<EditorSession>());
        // Together these two lines tie the DefaultCheckedCar constant to the catalogue: a larger
        // car added there fails here until the constant follows.
        Assert.Equal(LevelValidator.LargestCar(ContentPaths.Find()), session.Document.CheckedCar);
        Assert.Equal(EditorDocument.DefaultCheckedCar, session.Document.CheckedCar);
    }
}
