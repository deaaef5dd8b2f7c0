using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Gameplay;
using TrackTools;

namespace TrackTools.Tests;

public sealed class BarrierClearanceTests
{
    // A 1.8 x 4.2 m body box at the origin; a wall whose near face is the plane x = 2.8.
    [Theory]
    [InlineData(0f, 1.9f)]
    // Turned 30 degrees the body reaches 0.9 cos 30 + 2.1 sin 30 = 1.8294 m to the side.
    [InlineData(30f, 0.9706f)]
    [InlineData(-30f, 0.9706f)]
    public void The_gap_to_a_wall_is_the_exact_distance_from_the_nearest_corner(float carYaw, float gap)
    {
        using var runtime = new Runtime();
        var level = runtime.CreateObject("Level");
        var body = Body(runtime, carYaw);
        Barrier(runtime, level, "Wall", new Vector3(3f, 0.5f, 0f)).AddComponent(new BoxCollider { Size = new Vector3(0.4f, 1f, 20f) });

        var (distance, barrier) = new BarrierClearance(body, level).Nearest();

        Assert.Equal("Wall", barrier);
        Assert.Equal(gap, distance, 0.005f);
    }

    [Fact]
    public void Only_solid_barriers_standing_above_the_floor_count()
    {
        using var runtime = new Runtime();
        var level = runtime.CreateObject("Level");
        var body = Body(runtime, 0f);
        // A cone (a capsule of radius 0.2) whose axis stands 1.5 m from the body's side: 1.3 m away.
        Barrier(runtime, level, "Cone", new Vector3(-2.4f, 0.35f, 0f)).AddComponent(new CapsuleCollider { Radius = 0.2f, Height = 0.7f });
        // Nearer, but not a barrier: a trigger, an untagged block, and spikes sunk below the floor.
        Barrier(runtime, level, "Trigger", new Vector3(1.2f, 0.5f, 0f)).AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        runtime.CreateObject("Decoration", level).Transform.Position = new Vector3(1.2f, 0.5f, 0f);
        level.Find("Decoration")!.AddComponent(new BoxCollider { Size = Vector3.One });
        Barrier(runtime, level, "Sunk spikes", new Vector3(0f, -0.4f, 0f)).AddComponent(new BoxCollider { Size = new Vector3(3f, 0.6f, 0.8f) });

        var (distance, barrier) = new BarrierClearance(body, level).Nearest();

        Assert.Equal("Cone", barrier);
        Assert.Equal(1.3f, distance, 0.005f);
    }

    private static BoxCollider Body(Runtime runtime, float yaw)
    {
        var car = runtime.CreateObject("Car");
        car.Transform.SetPositionAndRotation(new Vector3(0f, 0.7f, 0f), GameMath.Euler(0f, yaw, 0f));
        return car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.8f, 4.2f) });
    }

    private static SceneObject Barrier(Runtime runtime, SceneObject level, string name, Vector3 position)
    {
        var o = runtime.CreateObject(name, level);
        o.Tag = StaticObjects.Barrier;
        o.Transform.Position = position;
        return o;
    }
}
