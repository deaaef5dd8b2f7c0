using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Content;
using Game.Editor.Model;

namespace Benchmarks;

/// <summary>
/// What one editor edit costs on a large level: a 40 x 60 m floor with 210 cones and 100 painted lines.
/// Each edit keeps a copy of the level for undo and runs the field and layout checks again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EditorDocumentBenchmark
{
    private static readonly EditorItemRef FirstCone = new(EditorItemKind.Barrier, 0);
    private EditorDocument _document = null!;
    private bool _across;

    [GlobalSetup]
    public void Setup()
    {
        var document = EditorDocument.NewLevel();
        Assert(document.TrySetField(EditorItemRef.Floor, "floor.size", "40, 60", out _));
        document.Place(EditorPalette.Find("start")!, new Vector2(0f, -26f));
        document.Place(EditorPalette.Find("finish")!, new Vector2(0f, 25f));
        for (var x = -18f; x <= 18f; x += 4f)
        {
            for (var z = -20f; z <= 20f; z += 2f)
            {
                document.Place(EditorPalette.Find("cone")!, new Vector2(x, z));
            }
        }

        for (var i = 0; i < 100; i++)
        {
            document.Place(EditorPalette.Find("line")!, new Vector2(-19f + i * 0.38f, 28f));
        }

        _document = EditorDocument.Open("large", document.Level, null);
        Assert(!_document.HasErrors);
    }

    /// <summary>A turn and its undo: two snapshots restored or taken, two rounds of checks.</summary>
    [Benchmark]
    public void RotateAndUndo()
    {
        _document.Rotate(FirstCone, 15f);
        _document.Undo();
    }

    /// <summary>One frame of a drag: the cone moves half a metre and the checks run on the level as it now stands.</summary>
    [Benchmark]
    public void DragFrame()
    {
        if (!_document.IsMoving)
        {
            _document.BeginMove(FirstCone, new Vector2(-18f, -20f));
        }

        _across = !_across;
        _document.MoveTo(new Vector2(_across ? -17.5f : -18f, -20f), snap: true);
    }

    /// <summary>A field set from the panel's text: parsed, checked by the loader, kept as a step, then undone.</summary>
    [Benchmark]
    public void SetFieldAndUndo()
    {
        _document.TrySetField(FirstCone, "size", "0.5, 0.7, 0.5", out _);
        _document.Undo();
    }

    /// <summary>Copying the level for one undo step, without the checks.</summary>
    [Benchmark]
    public LevelData Snapshot() => LevelSnapshot.Clone(_document.Level);

    private static void Assert(bool condition)
    {
        if (!condition)
        {
            throw new InvalidOperationException("the benchmark's level is not as it should be");
        }
    }
}
