using System.Numerics;
using Engine.Core;
using Game.Controls;

namespace Game.Cameras;

/// <summary>
/// Measures a two-finger pinch each frame for the orbit camera: <see cref="touchValue"/> is how many pixels
/// closer the fingers came this frame (negative when they spread).
/// </summary>
public sealed class TouchZoom : Component
{
    public SteeringWheel? steeringWheelLeft;
    public SteeringWheel? steeringWheelRight;
    public TouchDrag? dragleft;
    public TouchDrag? dragright;

    public float touchValue = 0.1f;

    protected override void OnFrame()
    {
        if (Input.PointerCount != 2)
        {
            touchValue = 0f;
            return;
        }

        // A pinch that is not on the drag areas, or with a finger on a wheel, keeps last frame's value.
        if (!CanPinch() || WheelHeld(steeringWheelLeft) || WheelHeld(steeringWheelRight))
        {
            return;
        }

        var a = Input.GetPointer(0);
        var b = Input.GetPointer(1);
        var previous = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var current = Vector2.Distance(a.Position, b.Position);
        touchValue = previous - current;
    }

    private bool CanPinch() => dragleft.Alive() is { dragOnSurfaces: true } || dragright.Alive() is { dragOnSurfaces: true };

    private static bool WheelHeld(SteeringWheel? wheel) => wheel.Alive() is { isValidTouch: true };
}
