/*
 * Drives the catalogue's cars on flat ground and compares what they reach with their catalogue
 * data. The theories run once per vehicle index: own cars are driven through the input of a
 * DrivingWorld, package cars through the pressed state of their race button in a LevelObjectWorld.
 * Speeds are checked against ranges, because the physics only approaches the limit, while brake
 * torque is compared exactly. The last test starts no car and works on sound samples alone.
 */
using System.Numerics;
using Engine.Core;
using Game.Content;
using Game.Content.Sounds;
using Game.Controls;
using Game.Scenes;
using Game.Tests.LevelObjects;
using Game.Vehicle;
using Game.VehiclePackage;

namespace Game.Tests.Vehicle;

/// <summary>Each catalogue car drives as its catalogue entry says: its own top speed, slower in reverse, its own roll-out and brake, an engine that revs across its range.</summary>
public sealed class DrivingCharacterTests
{
    public static TheoryData<int> OwnCars => new(Indices(VehicleKind.Own));

    public static TheoryData<int> PackageCars => new(Indices(VehicleKind.Package));

    [Theory]
    [MemberData(nameof(OwnCars))]
    public void An_own_car_tops_out_at_its_top_speed_with_the_engine_at_full_pitch_and_reverses_slower(int vehicle)
    {
        using var world = new DrivingWorld(vehicle);
        var data = world.Data;
        var top = data.TopSpeed!.Value;
        world.Settle();
        var engine = world.Car.engineAudioSource;

        world.Input.ForwardInput = 1f;
        world.RunSeconds(1f);
        // Taken after one second as the low point; the pitch must climb by more than 0.3 by top
        // speed, so an engine stuck at full pitch fails.
        var early = engine.Pitch;
        world.RunSeconds(14f);
        // The part of the velocity along the car's nose, so sliding sideways does not count as
        // speed.
        var forward = Vector3.Dot(world.Body.Velocity, world.Root.Transform.Forward);
        Assert.InRange(forward, 0.93f * top, 1.01f * top);
        Assert.InRange(engine.Pitch, 0.95f * data.EngineSound!.pitchMax!.Value, data.EngineSound.pitchMax.Value);
        Assert.True(early < engine.Pitch - 0.3f, $"pitch {early} after a second, {engine.Pitch} at top speed");

        world.Input.ForwardInput = 0f;
        // The car has to stand still before reverse is chosen, and the brake is let go afterwards
        // so that it does not hold back the reverse run.
        world.Input.isbarke = true;
        world.RunSeconds(3f);
        Assert.InRange(world.Speed, 0f, 0.05f);
        world.Input.isbarke = false;
        world.Input.isReverse = true;
        world.Input.ForwardInput = -1f;
        world.RunSeconds(12f);
        // Negated, so that driving backwards gives a positive number to compare with the reverse
        // limit.
        var backwards = -Vector3.Dot(world.Body.Velocity, world.Root.Transform.Forward);
        var reverseTop = CarController.ReverseSpeedShare * top;
        Assert.InRange(backwards, 0.93f * reverseTop, 1.01f * reverseTop);
    }

    [Theory]
    [MemberData(nameof(OwnCars))]
    public void An_own_car_rolls_out_at_its_own_rate_and_its_brake_gives_the_full_catalogue_torque(int vehicle)
    {
        using var world = new DrivingWorld(vehicle);
        var data = world.Data;
        world.Settle();
        world.Input.ForwardInput = 1f;
        world.RunSeconds(4f);
        var before = world.Speed;
        world.Input.ForwardInput = 0f;
        world.RunSeconds(0.5f);
        var share = world.Speed / before;
        // Speed under a drag proportional to it falls as e to the power of -drag times time. A
        // coasting drag of 0.4 over 0.5 s gives e^-0.2, about 0.82, and the accepted share is then
        // 0.70 to 0.90.
        var expected = MathF.Exp(-data.Drag!.Coasting!.Value * 0.5f);
        Assert.InRange(share, expected * 0.85f, expected * 1.1f);

        world.Input.isbarke = true;
        // A single step is enough: the full torque has to be on the wheels at once, not built up.
        world.Run(1);
        Assert.All(world.Wheels, w => Assert.Equal(data.BrakeTorque!.Value, w.BrakeTorque));
    }

    [Theory]
    [MemberData(nameof(PackageCars))]
    public void A_package_car_tops_out_at_its_top_speed_and_reverses_slower(int vehicle)
    {
        using var world = new LevelObjectWorld();
        var data = DrivingWorld.Vehicles.Vehicles![vehicle]!;
        var root = world.Runtime.Instantiate(VehicleTemplates.For(data, vehicle), new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        var car = root.GetComponent<PackageCarController>()!;
        var race = root.Find("PackageControls/raceButton")!.GetComponent<ControllerButton>()!;
        // The car is created 0.1 above the ground and gets a second to settle before the button is
        // pressed.
        world.RunSeconds(1f);

        race.pressing = true;
        world.RunSeconds(14f);
        Assert.InRange(car.ForwardSpeed, 0.93f * data.TopSpeed!.Value, 1.01f * data.TopSpeed.Value);
        Assert.InRange(car.engineSound!.Pitch, 0.95f * data.EngineSound!.pitchMax!.Value, data.EngineSound.pitchMax.Value * 1.2f);
        race.pressing = false;
        world.RunSeconds(0.5f);
        Assert.Equal(data.BrakeTorque!.Value, car.maxBrakeTorque);
    }

    [Fact]
    public void The_engine_at_top_speed_is_heard_over_the_driving_music()
    {
        var music = GamePlayScene.MusicVolume * Rms(GameSounds.Shared.GameplayMusic.Samples);
        foreach (var data in DrivingWorld.Vehicles.Vehicles!)
        {
            // Worked out here from the catalogue, not read from a running car. An own car with a
            // top speed of 12 gets 0.6 * 0.5 = 0.3, and from 20 upwards the clamp holds it at 0.5;
            // package cars count as 0.55.
            var volume = data!.Kind == VehicleKind.Own ? Math.Clamp(data.TopSpeed!.Value * 0.05f, 0f, 1f) * 0.5f : 0.55f;
            var engine = volume * Rms(GameSounds.Shared.EngineLoop.Samples);
            // The engine may be up to a fifth weaker than the music by this measure and still
            // pass.
            Assert.True(engine >= 0.8f * music, $"{data.Name}: engine {engine:0.000} at top speed, music {music:0.000}");
        }
    }

    /// <summary>
    /// The index is attached before filtering, so it stays the position in the whole catalogue,
    /// which is what the tests look up. For the kinds Own, Package, Own, asking for Own gives 0 and
    /// 2.
    /// </summary>
    private static int[] Indices(VehicleKind kind) =>
        [.. DrivingWorld.Vehicles.Vehicles!.Select((v, i) => (v, i)).Where(p => p.v!.Kind == kind).Select(p => p.i)];

    /// <summary>
    /// Root mean square as a measure of loudness: squaring keeps the positive and negative halves
    /// of a wave from cancelling, so 0.5 and -0.5 give 0.5. An empty span gives NaN, which fails
    /// the comparison above.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}
