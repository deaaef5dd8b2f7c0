/*
 * Instantiates catalogue vehicles in a DrivingWorld and checks their wiring, their rest pose,
 * their driving and the sharing of their body paint. The theories take catalogue indexes from
 * OwnVehicles, and each case builds and disposes its own world. Driving tests hold inputs for a
 * number of 1/60 s frames and compare speed, heading and distance with broad physical limits, so
 * retuning a vehicle in the catalogue can make them fail. The paint tests compare material
 * instances and colours within one runtime and across two.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Core;
using Game.Content;
using Game.Content.Art;
using Game.Gameplay;
using Game.Vehicle;

namespace Game.Tests.Vehicle;

public class VehicleTemplateTests
{
    public static TheoryData<int> Vehicles
    {
        get
        {
            var data = new TheoryData<int>();
            for (var i = 0; i < DrivingWorld.Vehicles.Vehicles!.Length; i++)
            {
                data.Add(i);
            }

            return data;
        }
    }

    /// <summary>The vehicles the game's own car controller drives; the package's cars are checked with the package.</summary>
    public static TheoryData<int> OwnVehicles
    {
        get
        {
            var data = new TheoryData<int>();
            for (var i = 0; i < DrivingWorld.Vehicles.Vehicles!.Length; i++)
            {
                // Package cars are skipped but the numbering is kept, because DrivingWorld expects
                // the index into the whole catalogue.
                if (DrivingWorld.Vehicles.Vehicles[i]!.Kind != VehicleKind.Package)
                {
                    data.Add(i);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(OwnVehicles))]
    public void Every_catalogue_vehicle_is_a_tagged_car_wired_to_its_parts(int index)
    {
        using var world = new DrivingWorld(index);
        var root = world.Root;
        var car = world.Car;
        Assert.Equal(world.Data.Name, root.Name);
        Assert.Equal(StaticObjects.Player, root.Tag);
        Assert.Equal(world.Data.Mass, world.Body.Mass);
        Assert.NotNull(root.GetComponent<AudioSource>()?.Clip);
        Assert.NotNull(root.GetComponentInChildren<BoxCollider>());
        Assert.Equal(world.Data.CenterOfMass, car.COM.LocalPosition);
        Assert.Equal("COM", car.COM.SceneObject.Name);
        Assert.Equal(["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"],
            new[] { car.Wheel_Transfrom_FL, car.Wheel_Transfrom_FR, car.Wheel_Transfrom_RL, car.Wheel_Transfrom_RR }.Select(w => w.Name));
        Assert.Equal(["Wheel_Collider_FL", "Wheel_Collider_FR", "Wheel_Collider_RL", "Wheel_Collider_RR"], world.Wheels.Select(w => w.Name));
        Assert.Equal("Brake_Lights", car.Brake_Lights.Name);
        Assert.Equal("Reverse_Lights", car.Reverse_Lights.Name);
        Assert.Equal("Steering_Wheel", car.Steering_Wheel!.SceneObject.Name);
        Assert.NotNull(car.ChangeableMaterial);
        Assert.Equal(world.Data.MotorTorque, car.MaxEngineSpeed);
        Assert.Equal(world.Data.MaxSteerAngle, car.MaxSteeringAngle);
        Assert.True(car.pitchMin > 0f && car.pitchMax >= car.pitchMin && car.pitchMultiplier > 0f);
        // The lamp may be switched off on a fresh car, so inactive children are searched as well.
        Assert.True(car.Brake_Lights.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.Material!.EmissionColor.R > 0.5f);
    }

    [Theory]
    [MemberData(nameof(OwnVehicles))]
    public void At_rest_the_wheels_stand_where_the_catalogue_puts_them_and_nothing_creeps(int index)
    {
        using var world = new DrivingWorld(index);
        world.RunSeconds(2f);
        var parked = world.Body.Position;
        var wheels = world.Data.Wheels!;
        // The same order as world.Wheels and the model array below; the loop compares all three by
        // index.
        Vector3[] expected = [wheels.FrontLeft!.Value, wheels.FrontRight!.Value, wheels.RearLeft!.Value, wheels.RearRight!.Value];
        for (var i = 0; i < 4; i++)
        {
            Assert.True(world.Wheels[i].IsGrounded);
            var model = new[] { world.Car.Wheel_Transfrom_FL, world.Car.Wheel_Transfrom_FR, world.Car.Wheel_Transfrom_RL, world.Car.Wheel_Transfrom_RR }[i];
            // Compares the visible wheel, not the collider, so suspension travel at rest may shift
            // it by at most 3 cm.
            Assert.InRange(Vector3.Distance(expected[i], model.Transform.LocalPosition), 0f, 0.03f);
        }

        // Takes the peak over three seconds: a car that rocks and returns would pass the position
        // check but not this one.
        var fastest = 0f;
        for (var i = 0; i < 180; i++)
        {
            world.Run(1);
            fastest = MathF.Max(fastest, world.Speed);
        }

        Assert.InRange(fastest, 0f, 1e-3f);
        Assert.InRange(Vector3.Distance(parked, world.Body.Position), 0f, 1e-3f);
    }

    [Theory]
    [MemberData(nameof(OwnVehicles))]
    public void Every_vehicle_drives_like_a_car_at_parking_speeds(int index)
    {
        using var world = new DrivingWorld(index);
        world.Settle();
        world.Input.ForwardInput = 1f;
        var previous = 0f;
        var largestStep = 0f;
        for (var i = 0; i < 300; i++)
        {
            world.Run(1);
            // Only gains in speed count. The limit of 0.08 m/s per frame equals 4.8 m/s² at 60
            // frames a second.
            largestStep = MathF.Max(largestStep, world.Speed - previous);
            previous = world.Speed;
        }

        // About walking pace after a second, a brisk parking speed after five, and no jolts on the way.
        Assert.InRange(world.Speed, 3.5f, 8f);
        Assert.InRange(largestStep, 0f, 0.08f);
        Assert.InRange(MathF.Abs(world.Body.Position.X), 0f, 0.05f);

        world.Input.Steerinput = 1f;
        var heading = world.Yaw;
        var travelled = 0f;
        var last = world.Body.Position;
        for (var i = 0; i < 60; i++)
        {
            world.Run(1);
            travelled += Vector3.Distance(last, world.Body.Position);
            last = world.Body.Position;
        }

        // Arc length divided by the angle in radians gives the radius: 5 m travelled while turning
        // 57.3 degrees is a radius of about 5 m. Distance is summed frame by frame because a
        // straight line from start to end would cut the corner.
        var radius = travelled / (MathF.Abs(world.Yaw - heading) * MathF.PI / 180f);
        Assert.True(world.Yaw > heading, "full right lock turns right");
        Assert.InRange(radius, 3f, 8f);

        world.Input.Steerinput = 0f;
        world.Input.ForwardInput = 0f;
        // Steering and throttle are released in the same step, so the stop is measured with the
        // brake alone set.
        world.Input.isbarke = true;
        var speed = world.Speed;
        var from = world.Body.Position;
        var braking = world.Yaw;
        world.RunSeconds(2f);

        // The brake and the coasting drag together stop it quickly but not dead, and in a straight line.
        var stoppingDistance = Vector3.Distance(from, world.Body.Position);
        Assert.InRange(world.Speed, 0f, 0.02f);
        // Stopping distance is v² / 2a, so the bounds stand for mean decelerations of 20 and 4
        // m/s². From 5 m/s that allows 0.625 m to 3.125 m.
        Assert.InRange(stoppingDistance, speed * speed / (2f * 20f), speed * speed / (2f * 4f));
        Assert.InRange(MathF.Abs(world.Yaw - braking), 0f, 8f);
    }

    [Fact]
    public void A_colour_painted_in_one_runtime_is_not_worn_by_the_car_of_the_next()
    {
        // Read from the catalogue and not from a car, so the reference cannot carry the paint
        // under test.
        var catalogueColour = Paints.ToColor(DrivingWorld.Vehicles.Vehicles![1]!.Model!.Body!.Color!.Value);
        // The block disposes the first world before the second is built; both use the same static
        // input and shared state.
        using (var first = new DrivingWorld(1))
        {
            Assert.True(BodyPaint.Apply(BodyOf(first.Root), 5));
        }

        using var next = new DrivingWorld(1);

        Assert.Equal(catalogueColour, BodyOf(next.Root).Color);
    }

    private static Material BodyOf(SceneObject vehicle) => vehicle.FindDescendant("Body")!.GetComponent<MeshRenderer>()!.Material!;

    [Fact]
    public void The_vehicle_and_the_menu_share_one_body_material_per_vehicle()
    {
        var catalogue = DrivingWorld.Vehicles;
        using var world = new DrivingWorld(1);
        var body = world.Root.FindDescendant("Body")!.GetComponent<MeshRenderer>()!.Material!;
        // White is passed, yet the car's existing material must come back: the vehicle index
        // selects the material within a runtime.
        var showcase = BodyPaint.For(world.Runtime, 1, Color.White);
        Assert.Same(body, showcase);
        Assert.NotSame(body, BodyPaint.For(world.Runtime, 0, Color.White));
        Assert.True(BodyPaint.Colors.Count >= 12);
        // One past the last colour must be refused with false.
        Assert.False(BodyPaint.Apply(showcase, BodyPaint.Colors.Count));
        Assert.NotNull(catalogue);
    }
}
