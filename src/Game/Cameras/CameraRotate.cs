using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Cameras;

/// <summary>
/// A showroom orbit around <see cref="targetObject"/>: idle it circles slowly, while a drag is in progress
/// the pointer turns it, and the distance eases within its limits. The drag events of the screen area
/// that drives it call <see cref="OnBeginDrag"/> and <see cref="OnEndrag"/>.
/// </summary>
public sealed class CameraRotate : Component
{
    public const string TargetName = "Cam Target";

    /// <summary>The component created most recently.</summary>
    public static CameraRotate? instance;

    public Transform? targetObject;
    public Vector3 targetOffset;
    public float averageDistance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomSpeed = 40;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5f;
    public float rotateOnOff = 1f;
    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public Quaternion currentRotation = Quaternion.Identity;
    public Quaternion desiredRotation = Quaternion.Identity;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 position;
    public bool isDragging;

    /// <summary>Adds 360 below -360, then takes 360 off above 360, then clamps to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max) => OrbitAngles.Clamp(angle, min, max);

    /// <summary>Starts the orbit again from the camera's current pose, making the orbit point when there is none.</summary>
    public void Init()
    {
        if (targetObject is null || !targetObject.SceneObject.IsAlive)
        {
            var target = Runtime.CreateObject(TargetName);
            target.Transform.Position = Transform.Position + Transform.Forward * averageDistance;
            targetObject = target.Transform;
        }

        isDragging = false;
        currentDistance = desiredDistance = averageDistance;
        rotation = currentRotation = desiredRotation = Transform.Rotation;
        position = targetObject!.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance + targetOffset);
    }

    /// <summary>Brings the angles and the distance to the given goals over the 20 frames after the one it starts in.</summary>
    public IEnumerator<Wait> SetPos(float x, float y, float dd)
    {
        const int loopCount = 20;
        var xStep = MathF.Abs((x - xDeg) / loopCount);
        var yStep = MathF.Abs((y - yDeg) / loopCount);
        var desiredDistanceStep = MathF.Abs((dd - desiredDistance) / loopCount);
        yield return Wait.NextFrame;
        for (var i = 0; i < loopCount;)
        {
            xDeg = GameMath.MoveTowards(xDeg, x, xStep);
            yDeg = GameMath.MoveTowards(yDeg, y, yStep);
            desiredDistance = GameMath.MoveTowards(desiredDistance, dd, desiredDistanceStep);
            i++;
            if (i < loopCount)
            {
                yield return Wait.NextFrame;
            }
        }
    }

    public void OnBeginDrag() => isDragging = true;

    public void OnEndrag() => isDragging = false;

    protected override void OnCreate()
    {
        instance = this;
        Init();
    }

    protected override void OnEnable() => Init();

    protected override void OnAfterFrame()
    {
        float blend;
        if (isDragging)
        {
            xDeg += Input.GetAxis("Mouse X") * xSpeed * 0.02f;
            xDeg = ClampAngle(xDeg, -360f, 360f);
            yDeg -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
            blend = zoomDampening * 0.02f;
        }
        else
        {
            // Idle: a slow turn that keeps going without bound.
            xDeg += Clock.DeltaTime * 10f;
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
            blend = zoomDampening * 0.02f * 2f;
        }

        desiredRotation = GameMath.Euler(yDeg, xDeg, 0f);
        currentRotation = Transform.Rotation;
        rotation = GameMath.Lerp(currentRotation, desiredRotation, blend);
        Transform.Rotation = rotation;

        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = GameMath.Lerp(currentDistance, desiredDistance, zoomDampening * 0.02f);

        if (targetObject is { SceneObject.IsAlive: true } target)
        {
            position = target.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance + targetOffset);
            Transform.Position = position;
        }
    }
}
