using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Game.Controls;
using Game.Gameplay;

namespace Game.Cameras;

/// <summary>
/// The gameplay orbit camera, on the camera object: a drag that began on a drag area swings the camera
/// around its parent's origin, a pinch (or, on the desktop, the wheel) moves it closer or farther, and both
/// coast to a stop. It sets only the camera's local pose.
/// </summary>
public sealed class CameraDrag : Component
{
    public Transform? target;
    public float distance;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 0.5f;
    public float distanceMax = 15f;
    public float smoothTime = 2f;
    public float rotationYAxis;
    public float rotationXAxis;
    public float xRot;
    public float yRot;
    public float targetDistance = 15f;
    public TouchZoom? touchZoom;
    public bool enorbit = true;
    public TouchDrag? dragleft;
    public TouchDrag? dragright;
    public SteeringWheel? steeringWheelLeft;
    public SteeringWheel? steeringWheelRight;
    public NoTouchDrag? NTAD_Left;
    public NoTouchDrag? NTAD_Right;
    public Vector3 offset;

    /// <summary>Touch on phones, mouse and wheel on the desktop.</summary>
    public OrbitInput inputMode = OrbitInputPlatform.Current;

    /// <summary>How fast the distance eases to the one the mouse wheel set, per second.</summary>
    public float wheelZoomRate = 0.5f;

    /// <summary>The frame rate and screen width the mouse speeds are given for.</summary>
    public const float MouseReferenceFrameRate = 60f;

    public const float MouseReferenceScreenWidth = 1280f;

    /// <summary>True in a frame in which the player's drag held the view (a finger or the held mouse on the open view).</summary>
    public bool Dragging { get; private set; }

    /// <summary>Adds 360 below -360, then takes 360 off above 360, then clamps to [min, max].</summary>
    public static float ClampAngle(float val1, float val2, float val3) => OrbitAngles.Clamp(val1, val2, val3);

    /// <summary>Whether a drag that began on either drag area is in progress; the touch itself is not examined.</summary>
    public bool CanDrag(Pointer t) => dragleft.Alive() is { dragOnSurfaces: true } || dragright.Alive() is { dragOnSurfaces: true };

    protected override void OnStart()
    {
        var prefs = Runtime.Prefs;
        if (!prefs.HasKey(PreferenceKeys.Distance))
        {
            prefs.SetFloat(PreferenceKeys.Distance, 16f);
            prefs.SetFloat(PreferenceKeys.RotationXAxis, 60f);
            prefs.SetFloat(PreferenceKeys.RotationYAxis, 0f);
        }

        rotationYAxis = 0f;
        targetDistance = 18f;
    }

    protected override void OnDisable()
    {
        var prefs = Runtime.Prefs;
        prefs.SetFloat(PreferenceKeys.RotationYAxis, rotationYAxis);
        prefs.SetFloat(PreferenceKeys.RotationXAxis, rotationXAxis);
        prefs.SetFloat(PreferenceKeys.Distance, targetDistance);
    }

    protected override void OnAfterFrame()
    {
        if (!enorbit || target is null || !target.SceneObject.IsAlive)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        float zoomRate;
        Dragging = false;
        if (inputMode == OrbitInput.Touch)
        {
            Dragging = Input.PointerCount == 1 && OrbitAllowed(Input.GetPointer(0));
            if (Input.PointerCount == 1 && OrbitAllowed(Input.GetPointer(0)) && Input.GetPointer(0) is { Phase: PointerPhase.Moved } touch)
            {
                xRot += touch.Delta.X * dt * 0.1f * 7.5f;
                yRot += touch.Delta.Y * dt * 0.1f * 7.5f;
            }

            if (Input.PointerCount > 0)
            {
                HideHelp();
            }

            var pinch = touchZoom.Alive()?.touchValue ?? 0f;
            targetDistance = Math.Clamp(targetDistance - 0.05f * pinch, distanceMin, distanceMax);
            zoomRate = 5f;
        }
        else
        {
            if (Input.GetMouseButton(0))
            {
                // Only a drag that began on the open view turns the camera: the mouse that holds the
                // steering wheel or a pedal must not swing the view as well.
                if (OrbitAllowed(default))
                {
                    Dragging = true;
                    // The push is turning speed per frame, which coasts off frame by frame: scaled by the
                    // frame's length it turns the view as far at any frame rate, and by the screen's
                    // width a drag across the screen turns it as far on any screen.
                    var push = 0.02f * dt * MouseReferenceFrameRate * MouseReferenceScreenWidth / Runtime.Screen.Width;
                    xRot += xSpeed * Input.GetAxis("Mouse X") * push;
                    yRot += ySpeed * Input.GetAxis("Mouse Y") * push;
                }

                HideHelp();
            }

            targetDistance = Math.Clamp(targetDistance - 5f * Input.GetAxis("Mouse ScrollWheel"), distanceMin, distanceMax);
            zoomRate = wheelZoomRate;
        }

        rotationYAxis += xRot;
        rotationXAxis -= yRot;
        rotationXAxis = ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);
        var rotation = GameMath.Euler(rotationXAxis, rotationYAxis, 0f);

        distance = GameMath.Lerp(distance, targetDistance, dt * zoomRate);
        Transform.SetLocalPositionAndRotation(Vector3.Transform(new Vector3(0f, 0f, -distance), rotation), rotation);

        xRot = GameMath.Lerp(xRot, 0f, dt * smoothTime);
        yRot = GameMath.Lerp(yRot, 0f, dt * smoothTime);
    }

    private bool OrbitAllowed(Pointer pointer) =>
        CanDrag(pointer) &&
        NTAD_Left.Alive() is not { dragOnSurfaces: true } && NTAD_Right.Alive() is not { dragOnSurfaces: true } &&
        steeringWheelLeft.Alive() is not { isValidTouch: true } && steeringWheelRight.Alive() is not { isValidTouch: true };

    private static void HideHelp()
    {
        if (GamePlay.Instance.Alive()?.Help.Alive() is { ActiveSelf: true } help)
        {
            help.SetActive(false);
        }
    }
}
