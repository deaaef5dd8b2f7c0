using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Physics;

/// <summary>
/// The physics and everything that runs in its steps give the same run at any frame rate; frames too slow
/// for the step limit slow the game down rather than let time slip past the steps.
/// </summary>
public sealed class FrameRateIndependenceTests
{
    private const int Steps = 240;

    [Theory]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(5)]
    public void A_car_steered_from_its_transform_drives_the_same_path_step_for_step_as_at_60_fps(int framesPerSecond)
    {
        var expected = Drive(60);

        var driven = Drive(framesPerSecond);

        Assert.Equal(expected.Length, driven.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(expected[i] == driven[i], $"step {i}: {driven[i]} against {expected[i]} at 60 fps");
        }
    }

    [Theory]
    [InlineData(60, 1f, 0)]
    [InlineData(15, 1f, 0)]
    [InlineData(5, 1f / 3f, 2f / 3f)]
    public void Scaled_time_moves_on_only_as_far_as_the_physics_steps_went(int framesPerSecond, float scaledSeconds, float behind)
    {
        using var runtime = new Runtime();
        for (var i = 0; i < framesPerSecond; i++)
        {
            runtime.RunFrame(1f / framesPerSecond);
        }

        Assert.Equal(scaledSeconds, runtime.Clock.Time, 1e-4f);
        Assert.Equal(runtime.Clock.FixedTime, runtime.Clock.Time, 1e-4f);
        Assert.Equal(1f, runtime.Clock.UnscaledTime, 1e-4f);
        Assert.Equal(behind, runtime.Clock.SecondsBehind, 1e-4f);
    }

    [Fact]
    public void A_delayed_call_at_5_fps_comes_after_as_many_physics_steps_as_at_60()
    {
        using var runtime = new Runtime();
        var probe = runtime.CreateObject("Probe").AddComponent(new StepCounter());
        probe.Schedule(nameof(StepCounter.Ring), 1f);
        for (var i = 0; i < 60 && probe.RangAtStep < 0; i++)
        {
            runtime.RunFrame(1f / 5f);
        }

        // A second of game time is 60 steps; the call comes in the frame (of four steps) that reaches it.
        Assert.InRange(probe.RangAtStep, 60, 64);
    }

    // A car that steers back towards +x from what its transform says, each physics step, as a game's car does.
    private static Vector3[] Drive(int framesPerSecond)
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.7f, 0f), yawDegrees: 20f);
        var driver = car.Root.AddComponent(new TransformDriver(car));
        while (driver.Path.Count < Steps)
        {
            world.Runtime.RunFrame(1f / framesPerSecond);
        }

        return driver.Path.Take(Steps).ToArray();
    }

    private sealed class TransformDriver(TestCar car) : Component
    {
        public List<Vector3> Path { get; } = [];

        protected override void OnPhysicsStep()
        {
            Path.Add(Transform.Position);
            var heading = Transform.Forward;
            car.Drive(motorTorque: 400f, steer: Math.Clamp(-heading.X * 40f, -25f, 25f));
        }
    }

    private sealed class StepCounter : Component
    {
        public long RangAtStep { get; private set; } = -1;

        public void Ring() => RangAtStep = Runtime.Clock.PhysicsStepCount;
    }
}
