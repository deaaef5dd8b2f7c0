using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Controls;
using Game.Gameplay;
using Game.Tracks;

namespace Game.Vehicle;

/// <summary>
/// Drives the game's own wheel-collider cars: turns the driver's pedals and steering into wheel torques
/// and angles, keeps the engine sound, lights and wheel models in step, and wins or fails the level on
/// the finish bay or a barrier. After either the car is brought to a stop and no longer drives.
/// </summary>
public sealed class CarController : Component, ITrackedCar, IVehicleSound, IOffCourseHandler
{
    private const float StopBrakeTorque = 20f;
    private const float WaitingBrakeTorque = 30f;
    private const float TiltSteeringAngle = 60f;

    /// <summary>How long the car only holds its brakes after it appears, in seconds of physics steps.</summary>
    private const float WaitingSeconds = 1f;

    /// <summary>Seconds of level time after the car appears during which it holds its brakes and ignores the throttle.</summary>
    public const float StartHoldSeconds = WaitingSeconds;

    /// <summary>Reverse tops out at this share of the forward top speed, as in a real car's low reverse gear.</summary>
    public const float ReverseSpeedShare = 0.45f;

    /// <summary>Over this last share of the top speed the motor's torque fades out, so the car settles at its top speed instead of surging around it.</summary>
    public const float TorqueFadeShare = 0.08f;

    /// <summary>
    /// How far the interior steering wheel turns at full lock, degrees. Less than half a turn, so the
    /// wheel never looks straight or the other way round while the front wheels are turned.
    /// </summary>
    public const float SteeringWheelLock = 150f;

    // The visible wheel models, front-left, front-right, rear-left, rear-right.
    public SceneObject Wheel_Transfrom_FL = null!;
    public SceneObject Wheel_Transfrom_FR = null!;
    public SceneObject Wheel_Transfrom_RL = null!;
    public SceneObject Wheel_Transfrom_RR = null!;

    /// <summary>Brake-light group, switched as a whole.</summary>
    public SceneObject Brake_Lights = null!;

    public SceneObject Reverse_Lights = null!;

    /// <summary>The interior steering wheel, when the model has one.</summary>
    public Transform? Steering_Wheel;

    /// <summary>Its local position is the rigid body's centre of mass.</summary>
    public Transform COM = null!;

    public WheelCollider Wheel_Collider_FL = null!;
    public WheelCollider Wheel_Collider_FR = null!;
    public WheelCollider Wheel_Collider_RL = null!;
    public WheelCollider Wheel_Collider_RR = null!;

    /// <summary>Flashed on the barrier that ended the run.</summary>
    public Material? ChangeableMaterial;

    public float pitchMin;
    public float pitchMax;

    /// <summary>Engine pitch per metre per second.</summary>
    public float pitchMultiplier;

    /// <summary>Motor torque on each wheel at full throttle.</summary>
    public float MaxEngineSpeed = 15f;

    /// <summary>Front wheels' angle at full steering, degrees.</summary>
    public float MaxSteeringAngle = 45f;

    /// <summary>Brake torque on each wheel while braking; also how fast the car is stopped after the finish or a crash.</summary>
    public float brakeTorque = 60f;

    /// <summary>Body drag per second while a pedal is fully down, and while it is not (the car rolls out).</summary>
    public float movingDrag = 0.5f;
    public float coastingDrag = 2.5f;

    internal RigidBody m_Rigidbody = null!;
    internal AudioSource engineAudioSource = null!;
    /// <summary>Forward top speed, m/s: the motor gives nothing above it (reverse: <see cref="ReverseSpeedShare"/> of it). The template sets the vehicle's own.</summary>
    internal float maxSpeed = 50f;

    /// <summary>Speed measured in the last driving step.</summary>
    public float EngineVelocity;

    internal bool canDrive;
    internal bool isLevelCompleted;
    internal bool isCollided;
    internal SceneObject? collidedObj;
    internal Material? collidedObjMaterial;
    internal Vector3 steeringWheelRotation;

    private MeshRenderer? _collidedRenderer;
    private DrivingTrack? _track;
    private int _step;
    private IHaptics _haptics = null!;
    private readonly WheelCollider[] _colliders = new WheelCollider[4];
    private readonly SceneObject[] _models = new SceneObject[4];
    private readonly Vector3[] _wheelPlacedPositions = new Vector3[4];

    /// <summary>The driving is running (the first second after the car appears it only holds its brakes).</summary>
    public bool CanDrive => canDrive;

    /// <summary>The finish bay was reached.</summary>
    public bool IsLevelCompleted => isLevelCompleted;

    /// <summary>A barrier was hit.</summary>
    public bool IsCollided => isCollided;

    /// <summary>Public for bindings made in the vehicle template: wins the level after 1.5 s.</summary>
    public void ShowAdCompleted() => LiveLevel?.GameWin(1.5f);

    /// <summary>Public for bindings made in the vehicle template: fails the level after 0.25 s.</summary>
    public void ShowAdFailed() => LiveLevel?.GameFailed(0.25f);

    public float GetForwardAndReverseInput() => InputManager.Instance?.ForwardInput ?? 0f;

    public bool GetBrakeInput() => InputManager.Instance?.isbarke ?? false;

    /// <summary>Steers the front wheels and the interior steering wheel for the chosen control scheme.</summary>
    public void GetSteerInput()
    {
        switch (Runtime.Prefs.GetInt("Control_Change"))
        {
            case (int)ControlType.Steering:
                SetFrontSteering(MaxSteeringAngle * (InputManager.Instance?.Steerinput ?? 0f));
                break;
            case (int)ControlType.Button:
                SetFrontSteering(MaxSteeringAngle * TurnButton.Steering());
                break;
            case (int)ControlType.Accel:
                SetFrontSteering(Input.Acceleration.X * TiltSteeringAngle);
                break;
        }
    }

    /// <summary>How far the current control scheme turns the front wheels, as a share of full lock (-1 left to +1 right).</summary>
    public float SteerShare()
    {
        switch (Runtime.Prefs.GetInt("Control_Change"))
        {
            case (int)ControlType.Steering:
                return InputManager.Instance?.Steerinput ?? 0f;
            case (int)ControlType.Button:
                return TurnButton.Steering();
            case (int)ControlType.Accel:
                return Math.Clamp(Input.Acceleration.X * TiltSteeringAngle / MaxSteeringAngle, -1f, 1f);
            default:
                return Wheel_Collider_FL.SteerAngle / MaxSteeringAngle;
        }
    }

    /// <summary>Sets the controls of the current scheme so that the front wheels turn by <paramref name="share"/> of full lock.</summary>
    public void SetSteerShare(float share)
    {
        switch (Runtime.Prefs.GetInt("Control_Change"))
        {
            case (int)ControlType.Steering:
                if (InputManager.Instance is { } input)
                {
                    input.Steerinput = share;
                }

                break;
            case (int)ControlType.Button:
                TurnButton.SetSteering(share);
                break;
            case (int)ControlType.Accel:
                Input.Acceleration = Input.Acceleration with { X = share * MaxSteeringAngle / TiltSteeringAngle };
                break;
        }
    }

    /// <summary>
    /// The interior steering wheel's roll about its column for a share of full lock (−1 left to +1 right).
    /// The column points forward, and a positive roll turns the rim's top to the left as the driver
    /// sees it, so a right turn is a negative roll. Tilting past full lock turns it no further.
    /// </summary>
    public static float SteeringWheelRoll(float share) => -Math.Clamp(share, -1f, 1f) * SteeringWheelLock;

    /// <summary>Stops every animated level object (ramps, props, obstacle cars) when the run is decided; each holds its pose.</summary>
    public void DisableSceneAnimators() => Animator.DisableAll(Runtime);

    protected override void OnCreate()
    {
        m_Rigidbody = GetComponent<RigidBody>()!;
        isLevelCompleted = false;
        SetCOM();
        engineAudioSource = GetComponent<AudioSource>()!;
        Reverse_Lights.SetActive(false);
        Brake_Lights.SetActive(false);
        if (Steering_Wheel is not null)
        {
            steeringWheelRotation = Steering_Wheel.LocalEulerAngles;
            Steering_Wheel.LocalEulerAngles = new Vector3(steeringWheelRotation.X, steeringWheelRotation.Y, 0f);
        }

        _haptics = Runtime.Services.Get<IHaptics>() ?? new LoggedHaptics(Runtime.Log);
        _track = Runtime.Services.Get<DrivingTrack>();
        _colliders[0] = Wheel_Collider_FL;
        _colliders[1] = Wheel_Collider_FR;
        _colliders[2] = Wheel_Collider_RL;
        _colliders[3] = Wheel_Collider_RR;
        _models[0] = Wheel_Transfrom_FL;
        _models[1] = Wheel_Transfrom_FR;
        _models[2] = Wheel_Transfrom_RL;
        _models[3] = Wheel_Transfrom_RR;
    }

    // Whatever moved the centre of mass while the controller was off, it drives on its own again.
    protected override void OnEnable() => SetCOM();

    protected override void OnFrame()
    {
        var input = InputManager.Instance;
        if (canDrive && !isLevelCompleted && input is not null)
        {
            SwitchTo(Brake_Lights, input.isbarke);
            SwitchTo(Reverse_Lights, input.isReverse);
        }

        ApplyDragRule();
    }

    protected override void OnPhysicsStep()
    {
        // A recorded drive is replayed into, or recorded from, the controls just before the car reads them.
        _track?.OnCarStep(this, _step);
        _step++;

        // The frame's drag rule again, so that with several steps in a frame the drive does not depend on the frame rate.
        ApplyDragRule();
        var dt = Clock.FixedDeltaTime;
        if (isLevelCompleted || isCollided)
        {
            engineAudioSource.Volume = GameMath.Lerp(engineAudioSource.Volume, 0f, 5f * dt);
            SetTorques(0f, StopBrakeTorque);
            SwitchTo(Brake_Lights, true);
            m_Rigidbody.Velocity = GameMath.Lerp(m_Rigidbody.Velocity, Vector3.Zero, dt * brakeTorque);
            return;
        }

        if (!canDrive)
        {
            // The first second is counted in physics steps, so that the drive begins on the same step of
            // level time at any frame rate, in step with the level's moving objects and recorded tracks.
            if (_step > MathF.Round(WaitingSeconds / Clock.FixedDeltaTime))
            {
                EnableDriving();
            }
            else
            {
                SetBrakeTorque(WaitingBrakeTorque);
                return;
            }
        }

        EngineVelocity = m_Rigidbody.Velocity.Length();
        UpdateEngineSound();

        if (GetBrakeInput())
        {
            SetTorques(0f, brakeTorque);
            SwitchTo(Brake_Lights, true);
        }
        else
        {
            SetTorques(MotorTorque(GetForwardAndReverseInput()), 0f);
            SwitchTo(Brake_Lights, false);
        }

        m_Rigidbody.CenterOfMass = GameMath.Lerp(m_Rigidbody.CenterOfMass, COM.LocalPosition, 10f * dt);
        GetSteerInput();
        SetWheelRotation();
        for (var i = 0; i < 4; i++)
        {
            _wheelPlacedPositions[i] = GetWheelPosition(_colliders[i]);
        }

        for (var i = 0; i < 4; i++)
        {
            _models[i].Transform.Position = _wheelPlacedPositions[i];
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(StaticObjects.Finish_Point) || GamePlay.isFailed || GamePlay.isWin || IsDecided)
        {
            return;
        }

        m_Rigidbody.Drag = 5f;
        isLevelCompleted = true;
        _haptics.HeavyPulse();
        DisableSceneAnimators();
        LiveLevel?.GameWin(1.5f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(StaticObjects.Barrier) || GamePlay.isWin || GamePlay.isFailed || IsDecided)
        {
            return;
        }

        _haptics.HeavyPulse();
        collidedObj = collision.SceneObject;
        _collidedRenderer = collidedObj.GetComponent<MeshRenderer>() ?? collidedObj.GetComponentInChildren<MeshRenderer>();
        collidedObjMaterial = _collidedRenderer?.Material;
        isCollided = true;
        ChangeCollidedMaterial();
        DisableSceneAnimators();
        LiveLevel?.GameFailed(1.5f);
    }

    /// <summary>Off the floor or fallen below it: the run fails as on a barrier hit, and the car is stopped where it is.</summary>
    public void LeftCourse()
    {
        if (GamePlay.isWin || GamePlay.isFailed || IsDecided)
        {
            return;
        }

        _haptics.HeavyPulse();
        isCollided = true;
        DisableSceneAnimators();
        LiveLevel?.GameFailed(1.5f);
    }

    // The level controller of a scene already left counts as none.
    private static GamePlay? LiveLevel => GamePlay.Instance is { IsAlive: true } live ? live : null;

    // Without a level controller the flags never get set, so the car's own state keeps a decided run decided.
    private bool IsDecided => isLevelCompleted || isCollided;

    private void SetCOM()
    {
        if (COM is not null)
        {
            m_Rigidbody.CenterOfMass = COM.LocalPosition;
        }
    }

    private void EnableDriving() => canDrive = true;

    /// <summary>Letting go of the pedal makes the car roll out, each car at its own rate.</summary>
    private void ApplyDragRule() => m_Rigidbody.Drag = GetForwardAndReverseInput() is 1f or -1f ? movingDrag : coastingDrag;

    /// <summary>
    /// The torque on each wheel for a pedal of <paramref name="pedal"/> (its sign is the direction). Near
    /// the top speed for that direction it fades to nothing; pushing against the car's roll it is full.
    /// </summary>
    private float MotorTorque(float pedal)
    {
        if (pedal == 0f)
        {
            return 0f;
        }

        var limit = pedal > 0f ? maxSpeed : maxSpeed * ReverseSpeedShare;
        var along = Vector3.Dot(m_Rigidbody.Velocity, Transform.Forward) * MathF.Sign(pedal);
        var headroom = Math.Clamp((limit - along) / (TorqueFadeShare * limit), 0f, 1f);
        return MaxEngineSpeed * pedal * headroom;
    }

    private void ChangeCollidedMaterial()
    {
        if (_collidedRenderer is not null)
        {
            _collidedRenderer.Material = collidedObjMaterial;
        }

        Schedule(nameof(ChangeOriginalMaterial), 0.25f);
    }

    private void ChangeOriginalMaterial()
    {
        if (_collidedRenderer is not null)
        {
            _collidedRenderer.Material = ChangeableMaterial;
        }

        Schedule(nameof(ChangeCollidedMaterial), 0.25f);
    }

    /// <summary>Stops the engine at once when sound effects go off; the next driving step starts it again when they come on.</summary>
    public void FollowSoundSetting()
    {
        if (Runtime.Prefs.GetInt(PreferenceKeys.Sound) != 1 && engineAudioSource.IsPlaying)
        {
            engineAudioSource.Stop();
        }
    }

    private void UpdateEngineSound()
    {
        if (Runtime.Prefs.GetInt(PreferenceKeys.Sound) == 1)
        {
            if (!engineAudioSource.IsPlaying)
            {
                engineAudioSource.Play();
            }

            engineAudioSource.Volume = Math.Clamp(EngineVelocity * 0.05f, 0f, 1f) * 0.5f;
            engineAudioSource.Pitch = Math.Clamp(EngineVelocity * pitchMultiplier, pitchMin, pitchMax);
        }
        else if (engineAudioSource.IsPlaying)
        {
            engineAudioSource.Stop();
        }
    }

    /// <summary>Turns the front wheel models to the steering angle and spins every model by its wheel's speed.</summary>
    private void SetWheelRotation()
    {
        SteerModel(Wheel_Transfrom_FL.Transform, Wheel_Collider_FL.SteerAngle);
        SteerModel(Wheel_Transfrom_FR.Transform, Wheel_Collider_FR.SteerAngle);
        var dt = Clock.FixedDeltaTime;
        for (var i = 0; i < 4; i++)
        {
            _models[i].Transform.Rotate(new Vector3(dt * (_colliders[i].Rpm / 60f * 360f), 0f, 0f));
        }
    }

    private static void SteerModel(Transform model, float steerAngle)
    {
        // A spin past the vertical shows up as z = 180 in the Euler angles; s - z keeps the steer right then too.
        var e = model.LocalEulerAngles;
        model.LocalEulerAngles = new Vector3(e.X, steerAngle - e.Z, e.Z);
    }

    /// <summary>
    /// Where a wheel model's centre belongs: on its suspension as the last step left it, resting on what is
    /// below or hanging at full travel. The wheel solver already cast the ray for it.
    /// </summary>
    private static Vector3 GetWheelPosition(WheelCollider wheelCollider)
    {
        wheelCollider.GetWorldPose(out var centre, out _);
        return centre;
    }

    private void SetTorques(float motor, float brake)
    {
        for (var i = 0; i < 4; i++)
        {
            _colliders[i].MotorTorque = motor;
            _colliders[i].BrakeTorque = brake;
        }
    }

    private void SetBrakeTorque(float brake)
    {
        for (var i = 0; i < 4; i++)
        {
            _colliders[i].BrakeTorque = brake;
        }
    }

    /// <summary>Turns the front wheels, and the interior steering wheel with them.</summary>
    private void SetFrontSteering(float angle)
    {
        Wheel_Collider_FL.SteerAngle = angle;
        Wheel_Collider_FR.SteerAngle = angle;
        if (Steering_Wheel is not null)
        {
            Steering_Wheel.LocalEulerAngles = new Vector3(steeringWheelRotation.X, steeringWheelRotation.Y, SteeringWheelRoll(angle / MaxSteeringAngle));
        }
    }

    private static void SwitchTo(SceneObject lights, bool on)
    {
        if (lights.ActiveSelf != on)
        {
            lights.SetActive(on);
        }
    }
}
