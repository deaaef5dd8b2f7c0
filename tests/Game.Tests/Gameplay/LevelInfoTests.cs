/*
 * Checks LevelInfo on small object trees built by hand, each in a Runtime of its own: where DoThis
 * looks for the confetti, and in which space UpStartPosition moves the start point.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

public class LevelInfoTests
{
    [Fact]
    public void DoThis_takes_the_confetti_from_the_first_child_of_finishPoint()
    {
        using var runtime = new Runtime();
        var root = runtime.CreateObject("Level");
        var info = root.AddComponent<LevelInfo>();
        // A near miss for the name: it comes before finishPoint and has no children.
        runtime.CreateObject("finish", root);
        var finishPoint = runtime.CreateObject("finishPoint", root);
        var confetti = runtime.CreateObject("Confetti", finishPoint);
        runtime.CreateObject("Sparkles", finishPoint);

        info.DoThis();

        Assert.Same(confetti, info.confettis);
    }

    [Fact]
    public void DoThis_without_a_finishPoint_child_leaves_the_confetti_alone()
    {
        using var runtime = new Runtime();
        var root = runtime.CreateObject("Level");
        var info = root.AddComponent<LevelInfo>();
        var kept = runtime.CreateObject("Confetti", root);
        info.confettis = kept;
        // The finishPoint here is a grandchild of the root, under Props, and so must not count.
        runtime.CreateObject("finishPoint", runtime.CreateObject("Props", root));

        info.DoThis();

        Assert.Same(kept, info.confettis);
    }

    [Fact]
    public void UpStartPosition_raises_the_start_half_a_unit_along_its_parents_up()
    {
        using var runtime = new Runtime();
        var root = runtime.CreateObject("Level");
        root.Transform.Rotation = GameMath.Euler(0f, 0f, 90f);
        var info = root.AddComponent<LevelInfo>();
        var start = runtime.CreateObject("Start", root);
        start.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        info.startPos = start.Transform;

        info.UpStartPosition();

        // Only local Y changes, 2 + 0.5 = 2.5, although the root is rolled by 90 degrees.
        Assert.Equal(new Vector3(1f, 2.5f, 3f), start.Transform.LocalPosition);
        // The parent is rolled onto its side, so its up is the world's -x.
        var world = start.Transform.Position;
        // The roll takes local (1, 2.5) to world (-2.5, 1). Raising the start along the world's up
        // instead would have left X at -2.
        Assert.Equal(-2.5f, world.X, 4);
    }
}
