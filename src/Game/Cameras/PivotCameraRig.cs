using Engine.Core;
using Engine.Rendering;

namespace Game.Cameras;

/// <summary>A camera rig: this object moves and turns, a pivot below it, and the camera below the pivot at a fixed offset.</summary>
public abstract class PivotCameraRig : TargetFollower
{
    /// <summary>The rig's camera, found at creation.</summary>
    public Transform? mainCamera;

    /// <summary>The camera's parent.</summary>
    public Transform? pivot;

    protected override void OnCreate()
    {
        var camera = GetComponentInChildren<Camera>();
        if (camera is null)
        {
            return;
        }

        mainCamera = camera.Transform;
        pivot = mainCamera.Parent;
    }
}
