using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Controls;
using Game.Gameplay;
using Game.Tracks;
using Game.Vehicle;

namespace Game.VehiclePackage;

/// <summary>
/// The vehicle package's car: four-wheel drive from its on-screen driving buttons, steering from its
/// left and right buttons, from tilting or from the steering wheel as the package's settings object
/// says, a drive and a reverse gear changed from the dashboard, a boost, and an engine sound.
/// </summary>
/// <remarks>
/// The game's own driving hub feeds it too, so the pedals, steering widgets and recorded tracks that
/// drive the game's own cars drive this one the same way.
/// </remarks>
public sealed class PackageCarController : Component, IPackageCarAudio, IVehicleSound, ITrackedCar
{
    private const float TiltFullLock = 0.6f;
    private const float SteerDegreesPerSecond = 160f;

    public WheelCollider FrontLeftWheel = null!;
    public WheelCollider FrontRightWheel = null!;
    public WheelCollider RearLeftWheel = null!;
    public WheelCollider RearRightWheel = null!;

    /// <summary>The visible wheels, in the order of the colliders; optional.</summary>
    public SceneObject?[] WheelModels = new SceneObject?[4];

    public ControllerButton? gasButton;
    public ControllerButton? brakeButton;
    public ControllerButton? leftButton;
    public ControllerButton? rightButton;
    public ControllerButton? boostButton;

    /// <summary>Motor torque per wheel at full throttle, N·m.</summary>
    public float maxMotorTorque = 400f;

    public float maxBrakeTorque = 2000f;

    /// <summary>Front wheel angle at full lock at a standstill, degrees; less at speed.</summary>
    public float maxSteerAngle = 36f;

    /// <summary>Metres per second in drive; reverse is slower.</summary>
    public float topSpeed = 14f;

    /// <summary>Air and rolling drag per second with the accelerator down, and off it (the car rolls to a stop).</summary>
    public float movingDrag = 0.5f;
    public float coastingDrag = 2.5f;

    public float boostTorqueFactor = 1.6f;
    public float boostSpeedFactor = 1.35f;

    public float pitchMin = 0.6f;
    public float pitchMax = 2f;

    public AudioSource? engineSound;

    /// <summary>Drive (+1) or reverse (−1).</summary>
    public int direction = 1;

    /// <summary>Whether the driver's input moves the car; the crash add-on leaves it to physics while frozen.</summary>
    public bool canControl = true;

    private readonly WheelCollider[] _wheels = new WheelCollider[4];
    private readonly List<AudioSource> _sources = [];
    private RigidBody _body = null!;
    private float _steerAngle;
    private bool _hubReverse;
    private bool _audioOff;
    private bool _soundSettingOff;
    private bool? _muted;
    private DrivingTrack? _track;
    private int _step;

    public RigidBody Body => _body;

    /// <summary>Speed along the car's forward axis, m/s (negative backwards).</summary>
    public float ForwardSpeed => Vector3.Dot(_body.Velocity, Transform.Forward);

    public bool IsReverse => direction < 0;

    public bool AudioIsOff => _audioOff;

    /// <summary>Switches between drive and reverse.</summary>
    public void ChangeGear() => direction = -direction;

    /// <summary>The steering the current mobile control mode asks for, −1 (full left) to +1 (full right).</summary>
    public float SteerShare()
    {
        var hub = InputManager.Instance.Alive();
        return Runtime.Services.Require<IMobileControlSettings>().MobileControlMode switch
        {
            MobileControlMode.Tilt => Math.Clamp(Input.Acceleration.X / TiltFullLock, -1f, 1f),
            MobileControlMode.SteeringWheel => Math.Clamp(hub?.Steerinput ?? 0f, -1f, 1f),
            _ => Math.Clamp((rightButton?.input ?? 0f) - (leftButton?.input ?? 0f) + TurnButton.Steering(), -1f, 1f),
        };
    }

    /// <summary>Sets the controls of the current mobile control mode so that they ask for <paramref name="share"/> of full lock.</summary>
    public void SetSteerShare(float share)
    {
        switch (Runtime.Services.Require<IMobileControlSettings>().MobileControlMode)
        {
            case MobileControlMode.Tilt:
                Input.Acceleration = Input.Acceleration with { X = share * TiltFullLock };
                break;
            case MobileControlMode.SteeringWheel:
                if (InputManager.Instance.Alive() is { } hub)
                {
                    hub.Steerinput = share;
                }

                break;
            default:
                TurnButton.SetSteering(share);
                break;
        }
    }

    public void AllAudioOff()
    {
        _audioOff = true;
        ApplyMute();
    }

    /// <summary>Lets the car be heard again, unless the "Sound" setting is off.</summary>
    public void AllAudioOn()
    {
        _audioOff = false;
        ApplyMute();
    }

    public void FollowSoundSetting()
    {
        _soundSettingOff = Runtime.Prefs.GetInt(PreferenceKeys.Sound) != 1;
        ApplyMute();
    }

    protected override void OnCreate()
    {
        _body = GetComponent<RigidBody>()!;
        _wheels[0] = FrontLeftWheel;
        _wheels[1] = FrontRightWheel;
        _wheels[2] = RearLeftWheel;
        _wheels[3] = RearRightWheel;
        _hubReverse = InputManager.Instance.Alive()?.isReverse ?? false;
        _track = Runtime.Services.Get<DrivingTrack>();
    }

    protected override void OnStart()
    {
        FollowSoundSetting();
        if (engineSound is { IsPlaying: false } engine && engine.Clip is not null)
        {
            engine.Loop = true;
            engine.Play();
        }
    }

    protected override void OnPhysicsStep()
    {
        // A recorded drive is replayed into, or recorded from, the controls just before the car reads them.
        _track?.OnCarStep(this, _step);
        _step++;
        var dt = Clock.DeltaTime;
        var hub = InputManager.Instance.Alive();
        var throttle = ReadThrottle(hub, dt);
        brakeButton?.Follow(dt);
        boostButton?.Follow(dt);
        var braking = brakeButton is { pressing: true } || (hub?.isbarke ?? false);
        var boosting = boostButton is { pressing: true };
        var steer = ReadSteering(hub, dt);

        if (!canControl || _body.IsKinematic)
        {
            throttle = 0f;
            braking = true;
        }

        var speed = ForwardSpeed;
        var limit = topSpeed * (direction < 0 ? CarController.ReverseSpeedShare : 1f) * (boosting ? boostSpeedFactor : 1f);
        var motor = 0f;
        var brake = 0f;
        if (braking)
        {
            brake = maxBrakeTorque;
        }
        else if (throttle > 0f)
        {
            if (speed * direction < -0.5f)
            {
                // Rolling the other way: the accelerator brakes first, as an automatic gearbox does.
                brake = maxBrakeTorque * throttle;
            }
            else
            {
                // Torque fades near the top speed instead of cutting out, as the own cars' does.
                var headroom = Math.Clamp((limit - MathF.Abs(speed)) / (CarController.TorqueFadeShare * limit), 0f, 1f);
                motor = direction * throttle * maxMotorTorque * (boosting ? boostTorqueFactor : 1f) * headroom;
            }
        }
        else
        {
            // Off the pedals the car rolls out gently.
            brake = 0.04f * maxBrakeTorque;
        }

        // Less lock at speed keeps the car steady; the wheels turn at a finite rate.
        var lockAngle = maxSteerAngle * GameMath.Lerp(1f, 0.4f, MathF.Abs(speed) / topSpeed);
        _steerAngle = GameMath.MoveTowards(_steerAngle, steer * lockAngle, SteerDegreesPerSecond * dt);
        for (var i = 0; i < 4; i++)
        {
            _wheels[i].MotorTorque = motor;
            _wheels[i].BrakeTorque = brake;
        }

        FrontLeftWheel.SteerAngle = _steerAngle;
        FrontRightWheel.SteerAngle = _steerAngle;
        // Boosting, the air seems thinner: the car pulls past its usual pace.
        _body.Drag = throttle > 0f ? movingDrag / (boosting ? boostSpeedFactor * boostSpeedFactor : 1f) : coastingDrag;
        PlaceWheelModels();
        UpdateEngineSound(speed, throttle);
    }

    private float ReadThrottle(InputManager? hub, float dt)
    {
        var own = gasButton?.Follow(dt) ?? 0f;
        if (hub is not null)
        {
            // The hub's gear is followed when it changes, so the dashboard and the hub can share the car.
            if (hub.isReverse != _hubReverse)
            {
                _hubReverse = hub.isReverse;
                direction = _hubReverse ? -1 : 1;
            }

            // The gear decides the direction: a pedal held through a gear change (the automatic one after
            // a hit, say) drives the car in the new gear, not on against the wall in the old one.
            own = MathF.Max(own, MathF.Abs(hub.ForwardInput));
        }

        return Math.Clamp(own, 0f, 1f);
    }

    private float ReadSteering(InputManager? hub, float dt)
    {
        var left = leftButton?.Follow(dt) ?? 0f;
        var right = rightButton?.Follow(dt) ?? 0f;
        switch (Runtime.Services.Require<IMobileControlSettings>().MobileControlMode)
        {
            case MobileControlMode.Tilt:
                return Math.Clamp(Input.Acceleration.X / TiltFullLock, -1f, 1f);
            case MobileControlMode.SteeringWheel:
                return Math.Clamp(hub?.Steerinput ?? 0f, -1f, 1f);
            default:
            {
                var arrows = TurnButton.Steering();
                return Math.Clamp(right - left + arrows, -1f, 1f);
            }
        }
    }

    private void PlaceWheelModels()
    {
        for (var i = 0; i < 4; i++)
        {
            if (WheelModels.Length > i && WheelModels[i] is { } model)
            {
                _wheels[i].GetWorldPose(out var position, out var rotation);
                model.Transform.SetPositionAndRotation(position, rotation);
            }
        }
    }

    private void UpdateEngineSound(float speed, float throttle)
    {
        if (engineSound is null)
        {
            return;
        }

        var revs = MathF.Abs(speed) / topSpeed + 0.15f * throttle;
        engineSound.Pitch = GameMath.Lerp(pitchMin, pitchMax, revs);
    }

    // The car is silent while paused or stopped (_audioOff) and whenever sound effects are switched off.
    private void ApplyMute()
    {
        var mute = _audioOff || _soundSettingOff;
        if (_muted == mute)
        {
            return;
        }

        _muted = mute;
        _sources.Clear();
        SceneObject.GetComponentsInChildren(_sources, includeInactive: true);
        foreach (var source in _sources)
        {
            source.Mute = mute;
        }
    }
}
