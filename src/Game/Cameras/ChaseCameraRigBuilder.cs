using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Cameras;

/// <summary>
/// Builds the gameplay scene's chase camera: the rig root ("CarCameraRig") that follows the vehicle
/// tagged "Player", its "pivot", and the main camera ("mainCamera") behind and above the pivot.
/// </summary>
public static class ChaseCameraRigBuilder
{
    /// <summary>Where the camera sits from the pivot: behind and above the car, looking down at it.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 2.6f, -6.2f);

    public const float CameraPitch = 14f;

    /// <summary>The pivot's height above the vehicle's origin, which sits on the ground.</summary>
    public const float PivotHeight = 0.6f;

    public static CarCamera Build(Scene scene, SceneObject? parent = null)
    {
        var root = scene.CreateObject("CarCameraRig", parent);
        var pivot = scene.CreateObject("pivot", root);
        pivot.Transform.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var cameraObject = scene.CreateObject("mainCamera", pivot);
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.SetLocalPositionAndRotation(CameraOffset, GameMath.Euler(CameraPitch, 0f, 0f));
        cameraObject.AddComponent(new Camera { FieldOfView = 60f, NearClipPlane = 0.2f, FarClipPlane = 600f, Depth = 0f });

        // The vehicle's pose is interpolated between physics steps for drawing; following it once a
        // frame keeps the view as smooth as the car looks.
        return root.AddComponent(new CarCamera { player = TargetFollower.PlayerTag, m_UpdateType = UpdateType.FrameEndUpdate });
    }
}
