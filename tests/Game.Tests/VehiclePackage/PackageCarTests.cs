/*
 * Drives the package car in a simulated level and checks its speed, braking, boost, reverse,
 * steering and audio. xUnit creates a new instance for each test case, so each one gets its own
 * world and car, and Dispose tears the world down afterwards. The driving tests press the car's
 * control buttons through Hold, let simulated time pass, and then read the speed, position or
 * heading.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Controls;
using Game.Gameplay;
using Game.Tests.LevelObjects;
using Game.VehiclePackage;

namespace Game.Tests.VehiclePackage;

public sealed class PackageCarTests : IDisposable
{
    private readonly LevelObjectWorld _world = new();
    private readonly SceneObject _root;
    private readonly PackageCarController _car;

    public PackageCarTests()
    {
        _root = _world.Runtime.Instantiate(PackageCarRig.Template(), new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
        _car = _root.GetComponent<PackageCarController>()!;
        // The car spawns 0.1 above the origin, so this second lets it drop and settle before a
        // test measures anything.
        _world.RunSeconds(1f);
    }

    public void Dispose()
    {
        _world.Dispose();
    }

    private ControllerButton Button(string name) => _root.Find("PackageControls/" + name)!.GetComponent<ControllerButton>()!;

    /// <summary>
    /// Heading in degrees from the forward vector: 0 along +Z and positive towards +X, so a forward
    /// of (1, 0, 0) gives 90.
    /// </summary>
    private float Yaw()
    {
        var f = _root.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Returns the speed at the moment of release, since no time runs after the button goes up.
    /// Only the named button is released; others a test pressed stay down.
    /// </summary>
    private float Hold(string button, float seconds)
    {
        Button(button).pressing = true;
        _world.RunSeconds(seconds);
        Button(button).pressing = false;
        return _car.ForwardSpeed;
    }

    [Fact]
    public void The_accelerator_takes_it_up_to_speed_in_a_straight_line_and_the_brake_stops_it_within_a_few_metres()
    {
        Assert.True(_car.FrontLeftWheel.IsGrounded && _car.RearRightWheel.IsGrounded);
        Assert.InRange(_car.ForwardSpeed, -0.05f, 0.05f);

        var speed = Hold("raceButton", 3f);
        Assert.InRange(speed, 2.5f, 8f);
        Assert.InRange(MathF.Abs(_root.Transform.Position.X), 0f, 0.2f);

        // Z alone serves as the stopping distance because the car starts facing +Z and the check
        // above bounds its sideways drift. The 0.5 minimum below also rejects an instant stop.
        var braking = _root.Transform.Position.Z;
        Hold("brakeButton", 2.5f);
        Assert.InRange(MathF.Abs(_car.ForwardSpeed), 0f, 0.2f);
        Assert.InRange(_root.Transform.Position.Z - braking, 0.5f, 10f);
        Assert.InRange(Vector3.Dot(_root.Transform.Up, Vector3.UnitY), 0.99f, 1f);
    }

    [Fact]
    public void It_keeps_to_parking_speeds_and_the_boost_pulls_past_them()
    {
        var plain = Hold("raceButton", 8f);
        Assert.InRange(plain, 3f, _car.topSpeed);
        // Brings the car back down from speed, so the boosted run has to build its own.
        Hold("brakeButton", 3f);

        // Pressed directly rather than through Hold, so the boost stays down for the whole
        // accelerator run.
        Button("nitroButton").pressing = true;
        var boosted = Hold("raceButton", 8f);
        Assert.True(boosted > plain * 1.3f, $"boosted to {boosted} m/s, {plain} m/s without");
    }

    [Fact]
    public void The_dashboard_gear_puts_it_in_reverse_and_the_accelerator_then_backs_it_up_slower()
    {
        _root.GetComponent<DashboardGearButton>()!.ChangeGear();
        Assert.True(_car.IsReverse);

        var speed = Hold("raceButton", 4f);
        // Speed is signed along the car's forward, so the faster limit is the lower bound: a
        // reverse top of 4 would accept -4.04 to -3.4.
        var reverseTop = _car.topSpeed * Game.Vehicle.CarController.ReverseSpeedShare;
        Assert.InRange(speed, -reverseTop * 1.01f, -reverseTop * 0.85f);
        Assert.True(_root.Transform.Position.Z < -5f);
    }

    [Theory]
    [InlineData(MobileControlMode.TouchButtons)]
    [InlineData(MobileControlMode.Tilt)]
    [InlineData(MobileControlMode.SteeringWheel)]
    public void It_steers_from_the_source_the_mobile_control_mode_names_and_ignores_the_others(int mode)
    {
        _world.Runtime.Services.Require<IMobileControlSettings>().MobileControlMode = mode;
        // The three sources are set so that only the named one points right. In Tilt mode, the
        // wheel input is -1, the acceleration is +0.6 and the left button is pressed.
        InputManager.Instance = new InputManager { Steerinput = mode == MobileControlMode.SteeringWheel ? 1f : -1f };
        _world.Runtime.Input.Acceleration = new Vector3(mode == MobileControlMode.Tilt ? 0.6f : -0.6f, 0f, 0f);
        Button(mode == MobileControlMode.TouchButtons ? "rightButton" : "leftButton").pressing = true;

        Hold("raceButton", 2.5f);

        // Each wrong source steers left; only the named one turns the car right.
        Assert.InRange(Yaw(), 20f, 180f);
    }

    [Fact]
    public void All_its_audio_goes_off_and_comes_back_on()
    {
        var engine = _car.engineSound!;
        // Shows the engine sound is running first, so the mute checks below act on a live source.
        Assert.True(engine.IsPlaying);

        _car.AllAudioOff();
        Assert.True(engine.Mute);
        _car.AllAudioOn();
        Assert.False(engine.Mute);
    }
}
