using Engine.Core;
using Game.Controls;

namespace Game.Vehicle;

/// <summary>Holds the driver controls of both hand layouts together for test scenes; it has no behaviour of its own.</summary>
public sealed class M_InputController : Component
{
    public InputManager? inputManager;
    public RightTurn? rightTurnLeft;
    public RightTurn? rightTurnRight;
    public LeftTurn? leftTurnLeft;
    public LeftTurn? leftTurnRight;
    public SceneObject? steeringWheelLeft;
    public SceneObject? steeringWheelRight;
}
