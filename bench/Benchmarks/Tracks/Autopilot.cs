using System.Numerics;
using Engine.Mathematics;
using Game.Content;
using Game.Tracks;

namespace Benchmarks.Tracks;

/// <summary>
/// Drives a level's car through a list of legs (go to a point, hold a steering arc until a heading,
/// stop), setting the driver controls every physics step as a careful driver's hands and feet would:
/// pedal fully on or off, the brake to slow down, the wheel moved in tenths.
/// </summary>
internal sealed class Autopilot
{
    private readonly LevelDrive _drive;
    private readonly TextWriter _log;
    private bool _pedalDown;
    private float _steer;

    public Autopilot(LevelDrive drive, TextWriter log)
    {
        _drive = drive;
        _log = log;
    }

    /// <summary>Heading in degrees, clockwise from +z seen from above.</summary>
    public float Yaw
    {
        get
        {
            var f = _drive.Car.Transform.Forward;
            return MathF.Atan2(f.X, f.Z) * GameMath.Rad2Deg;
        }
    }

    public Vector2 Position => new(_drive.Car.Transform.Position.X, _drive.Car.Transform.Position.Z);

    /// <summary>Signed speed along the car's heading.</summary>
    public float Speed => Vector3.Dot(_drive.Car.m_Rigidbody.Velocity, _drive.Car.Transform.Forward);

    public bool Run(IReadOnlyList<Leg> legs, int maxSteps)
    {
        // The car holds its brakes for its first second.
        for (var i = 0; i < 62; i++)
        {
            Set(0, 0f, brake: false, reverse: false);
            _drive.Step();
        }

        var steps = 62;
        foreach (var leg in legs)
        {
            while (!leg.Done(this))
            {
                if (_drive.IsDecided || steps++ > maxSteps)
                {
                    Report(leg);
                    return _drive.Car.IsLevelCompleted;
                }

                leg.Control(this);
                _drive.Step();
            }

            _log.WriteLine($"  {leg} done at ({Position.X:0.0}, {Position.Y:0.0}) yaw {Yaw:0} speed {Speed:0.0} step {steps}");
        }

        // Roll on with the last input until something decides the run.
        for (var i = 0; i < 600 && !_drive.IsDecided; i++)
        {
            _drive.Step();
        }

        Report(null);
        return _drive.Car.IsLevelCompleted;
    }

    public void Set(int throttle, float steer, bool brake, bool reverse)
    {
        var controls = _drive.Controls;
        controls.ForwardInput = throttle;
        controls.isbarke = brake;
        controls.isReverse = reverse;
        // Hands move the wheel in tenths, and only for a real change.
        var wanted = MathF.Round(Math.Clamp(steer, -1f, 1f) * 10f) / 10f;
        if (MathF.Abs(wanted - _steer) > 0.15f || MathF.Abs(wanted) == 1f || wanted == 0f)
        {
            _steer = wanted;
        }

        controls.Steerinput = _steer;
    }

    /// <summary>Pedals for a target speed (negative: backwards).</summary>
    public void Drive(float targetSpeed, float steer)
    {
        var reverse = targetSpeed < 0f;
        var speed = Speed;
        if (reverse ? speed > 0.3f : speed < -0.3f)
        {
            Set(0, steer, brake: true, reverse);
            return;
        }

        var magnitude = MathF.Abs(speed);
        var target = MathF.Abs(targetSpeed);
        if (magnitude > target + 0.8f)
        {
            Set(0, steer, brake: true, reverse);
        }
        else
        {
            // The foot comes off at the target speed and goes down again once the car has slowed a little.
            _pedalDown = _pedalDown ? magnitude < target : magnitude < target - 0.35f;
            Set(_pedalDown ? (reverse ? -1 : 1) : 0, steer, brake: false, reverse);
        }
    }

    private void Report(Leg? leg)
    {
        var car = _drive.Car;
        var what = car.IsLevelCompleted ? "reached the bay" : car.IsCollided ? $"hit {car.collidedObj?.Name}" : "ran out of steps";
        _log.WriteLine($"  {what} at ({Position.X:0.00}, {Position.Y:0.00}) yaw {Yaw:0} during {leg?.ToString() ?? "the roll-out"}");
    }
}

internal abstract class Leg
{
    public abstract bool Done(Autopilot pilot);

    public abstract void Control(Autopilot pilot);
}

/// <summary>Heads for a point at a speed; reverses towards it when the speed is negative.</summary>
internal sealed class GoTo(float x, float z, float speed, float within = 1.2f) : Leg
{
    private readonly Vector2 _target = new(x, z);

    public override bool Done(Autopilot pilot) => Vector2.Distance(pilot.Position, _target) < within;

    public override void Control(Autopilot pilot)
    {
        var to = _target - pilot.Position;
        var wanted = MathF.Atan2(to.X, to.Y) * GameMath.Rad2Deg;
        var moving = speed < 0f ? pilot.Yaw + 180f : pilot.Yaw;
        var error = GameMath.DeltaAngle(moving, wanted);
        var steer = Math.Clamp(error / 22f, -1f, 1f);
        pilot.Drive(speed, speed < 0f ? -steer : steer);
    }

    public override string ToString() => $"go to ({_target.X}, {_target.Y}) at {speed}";
}

/// <summary>Holds a steering input until the heading reaches a yaw.</summary>
internal sealed class Arc(float steer, float untilYaw, float speed) : Leg
{
    public override bool Done(Autopilot pilot) => MathF.Abs(GameMath.DeltaAngle(pilot.Yaw, untilYaw)) < 3f;

    public override void Control(Autopilot pilot) => pilot.Drive(speed, steer);

    public override string ToString() => $"arc {steer} to yaw {untilYaw} at {speed}";
}

/// <summary>Brakes to a standstill, the wheels turned ready for what comes next.</summary>
internal sealed class Halt(float steer = 0f) : Leg
{
    public override bool Done(Autopilot pilot) => MathF.Abs(pilot.Speed) < 0.05f;

    public override void Control(Autopilot pilot) => pilot.Set(0, steer, brake: true, reverse: false);

    public override string ToString() => "halt";
}

/// <summary>Stands still with the brake on (riding a turntable) until the heading reaches a yaw.</summary>
internal sealed class Ride(float untilYaw) : Leg
{
    public override bool Done(Autopilot pilot) => MathF.Abs(GameMath.DeltaAngle(pilot.Yaw, untilYaw)) < 2f;

    public override void Control(Autopilot pilot) => pilot.Set(0, 0f, brake: true, reverse: false);

    public override string ToString() => $"ride to yaw {untilYaw}";
}
