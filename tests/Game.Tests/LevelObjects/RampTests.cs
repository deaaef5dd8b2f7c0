/*
 * Checks how a turning ramp picks up the car and lets it go. Boarding shows as the car becoming a
 * child of the "Deck" object, which then carries it round; release shows as the car having no
 * parent again. RampRotate's PlayerObject is the ramp's record of the car and outlives the
 * release.
 */
using System.Numerics;
using Game.Content;
using Game.LevelObjects;

namespace Game.Tests.LevelObjects;

public class RampTests
{
    /// <summary>
    /// Heading in degrees from -180 to 180, with 0 along +z. Differences are only meaningful while
    /// the heading does not cross that seam.
    /// </summary>
    private static float Yaw(Engine.Core.SceneObject o)
    {
        var f = o.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void The_ramp_carries_the_car_round_and_lets_it_go_when_anything_leaves_its_trigger()
    {
        using var world = new LevelObjectWorld();
        var ramp = RampBuilder.Add(world.Level, new RampData { Position = Vector3.Zero, Size = new Vector3(8f, 0.12f, 8f), Axis = Vector3.UnitY, Speed = 30f }, 0);
        var deck = ramp.Find("Deck")!;
        var car = world.Car(new Vector3(0f, 0.12f, -12f));
        world.Run(2);

        world.Drive(car, 10f);
        Assert.Same(deck, car.Parent);
        // The turn is measured from here because the car may already have been carried round
        // during the last part of the drive. Two seconds at 30 degrees per second give 60, with a
        // degree of slack.
        var boarded = Yaw(car);
        world.RunSeconds(2f);
        Assert.InRange(Yaw(car) - boarded, 59f, 61f);

        // A crate dropped on and taken off again: the car is let go at that moment, where it stands.
        var crate = world.Crate(new Vector3(2.5f, 0.2f, 2.5f));
        // These steps let the ramp notice the crate, as only something that has entered can leave.
        world.Run(3);
        Assert.Same(deck, car.Parent);
        crate.Transform.Position = new Vector3(30f, 0f, 30f);
        world.Run(1);
        Assert.Null(car.Parent);
        var position = car.Transform.Position;
        var yaw = Yaw(car);

        world.RunSeconds(1f);
        Assert.Equal(yaw, Yaw(car), 3);
        Assert.Equal(position, car.Transform.Position);
        Assert.Same(car, ramp.GetComponentInChildren<RampRotate>()!.PlayerObject);
    }

    [Fact]
    public void Colliders_leaving_a_ramp_that_no_car_has_ridden_change_nothing()
    {
        using var world = new LevelObjectWorld();
        var ramp = RampBuilder.Add(world.Level, new RampData { Position = Vector3.Zero, Size = new Vector3(8f, 0.12f, 8f), Axis = Vector3.UnitY, Speed = 30f }, 0);
        var crate = world.Crate(new Vector3(1f, 0.2f, 1f));
        world.Run(3);
        crate.Transform.Position = new Vector3(30f, 0f, 30f);
        world.Run(2);

        // With no car on record, the crate's departure must pass without touching a parent or
        // setting one.
        Assert.Null(ramp.GetComponentInChildren<RampRotate>()!.PlayerObject);
        Assert.Null(crate.Parent);
    }
}
