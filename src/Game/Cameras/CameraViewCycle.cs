using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Cameras;

/// <summary>
/// The view key steps the gameplay camera through chase, high chase and cockpit. The two chase views
/// are the orbit camera at two rests (each keeps its own zoom); the cockpit turns the orbit and the
/// clearance off and holds the camera at the driver's head, looking ahead over the car's steering wheel,
/// which turns with the steering.
/// </summary>
public sealed class CameraViewCycle : Component
{
    public const float HighPitch = 42f;
    public const float HighDistance = 12f;

    /// <summary>Where the driver's eyes are from the steering wheel's centre, in the car's frame.</summary>
    public static readonly Vector3 EyesFromWheel = new(0f, 0.27f, -0.40f);

    /// <summary>The cockpit looks a little down, so the wheel and the bonnet show under the road ahead.</summary>
    public const float CockpitPitch = 8f;

    public const float CockpitNearClip = 0.05f;

    public CameraDrag? Orbit { get; init; }

    public CameraSwingBack? SwingBack { get; init; }

    public ViewClearance? Clearance { get; init; }

    public ChaseView View { get; private set; } = ChaseView.Chase;

    private float _chaseNearClip = 0.2f;
    private float _chasePitch;
    private float _chaseDistanceMin, _chaseDistanceMax, _chaseZoom;
    private float _highZoom = HighDistance;
    private Transform? _car;
    private Transform? _wheel;
    private SceneObject? _partition;

    /// <summary>Steps to the next view, after the cockpit back to the chase.</summary>
    public void Next() => Show(View switch
    {
        ChaseView.Chase => ChaseView.HighChase,
        ChaseView.HighChase => ChaseView.Cockpit,
        _ => ChaseView.Chase,
    });

    public void Show(ChaseView view)
    {
        if (view == View || Orbit.Alive() is not { } orbit)
        {
            return;
        }

        // Each chase view keeps the zoom the player gave it.
        if (View == ChaseView.Chase)
        {
            _chaseZoom = orbit.targetDistance;
        }
        else if (View == ChaseView.HighChase)
        {
            _highZoom = orbit.targetDistance;
        }

        View = view;
        var camera = GetComponent<Camera>();
        var cockpit = view == ChaseView.Cockpit;
        orbit.Enabled = !cockpit;
        if (Clearance.Alive() is { } clearance)
        {
            clearance.Enabled = !cockpit;
        }

        if (SwingBack.Alive() is { } swing)
        {
            swing.Enabled = !cockpit;
            swing.RestPitch = view == ChaseView.HighChase ? HighPitch : _chasePitch;
        }

        if (camera is not null)
        {
            camera.NearClipPlane = cockpit ? CockpitNearClip : _chaseNearClip;
        }

        // The cabin's middle pillar runs across the whole car just behind the seats: from the driver's
        // head it would fill the view, so it is not drawn while the camera sits inside.
        FindCar();
        _partition.Alive()?.SetActive(!cockpit);

        switch (view)
        {
            case ChaseView.Chase:
                orbit.distanceMin = _chaseDistanceMin;
                orbit.distanceMax = _chaseDistanceMax;
                orbit.targetDistance = _chaseZoom;
                orbit.rotationXAxis = _chasePitch;
                orbit.rotationYAxis = 0f;
                break;
            case ChaseView.HighChase:
                orbit.distanceMin = HighDistance - 3f;
                orbit.distanceMax = HighDistance + 3f;
                orbit.targetDistance = _highZoom;
                orbit.rotationXAxis = HighPitch;
                orbit.rotationYAxis = 0f;
                break;
            case ChaseView.Cockpit:
                PlaceAtDriver();
                break;
        }
    }

    protected override void OnStart()
    {
        if (Orbit.Alive() is { } orbit)
        {
            _chaseDistanceMin = orbit.distanceMin;
            _chaseDistanceMax = orbit.distanceMax;
            _chaseZoom = orbit.targetDistance;
            _chasePitch = orbit.rotationXAxis;
        }

        if (GetComponent<Camera>() is { } camera)
        {
            _chaseNearClip = camera.NearClipPlane;
        }
    }

    protected override void OnAfterFrame()
    {
        if (CameraKeys.CycleViewPressed(Runtime))
        {
            Next();
        }

        if (View == ChaseView.Cockpit)
        {
            PlaceAtDriver();
        }
    }

    // Again just before drawing, after everything that moved the car this frame, so the cabin never lags.
    protected override void OnBeforeCull()
    {
        if (View == ChaseView.Cockpit)
        {
            PlaceAtDriver();
        }
    }

    private void FindCar()
    {
        if (_car is not { SceneObject.IsAlive: true })
        {
            var car = Runtime.FindWithTag(TargetFollower.PlayerTag);
            _car = car?.Transform;
            _wheel = car?.FindDescendant("Steering_Wheel")?.Transform;
            _partition = car?.FindDescendant("Pillar_B");
        }
    }

    private void PlaceAtDriver()
    {
        FindCar();
        if (_car is not { SceneObject.IsAlive: true } body)
        {
            return;
        }

        var rotation = body.Rotation;
        var wheel = _wheel is { SceneObject.IsAlive: true } w ? w.Position : body.Position + Vector3.Transform(new Vector3(-0.35f, 0.9f, 0.3f), rotation);
        var eyes = wheel + Vector3.Transform(EyesFromWheel, rotation);
        Transform.SetPositionAndRotation(eyes, rotation * GameMath.Euler(CockpitPitch, 0f, 0f));
    }
}
