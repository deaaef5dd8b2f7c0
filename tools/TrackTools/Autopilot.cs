using System.Numerics;
using Engine.Mathematics;
using Game.Tracks;

namespace TrackTools;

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
    public float Speed => Vector3.Dot(_drive.CarVelocity, _drive.Car.Transform.Forward);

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
        var what = car.IsLevelCompleted ? "reached the bay" : car.IsCollided ? $"hit {_drive.HitName}" : "ran out of steps";
        _log.WriteLine($"  {what} at ({Position.X:0.00}, {Position.Y:0.00}) yaw {Yaw:0} during {leg?.ToString() ?? "the roll-out"}");
    }
}
