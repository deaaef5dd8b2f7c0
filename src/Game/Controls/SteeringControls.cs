using Engine.Core;

namespace Game.Controls;

/// <summary>One hand layout's steering controls, as the input manager switches them and the keyboard drives them.</summary>
/// <param name="SteeringWheelObject">The wheel widget, "Steering_Wheel": shown in the steering-wheel scheme.</param>
/// <param name="ButtonControl">The arrow-button group, "Button_Control": shown in the arrow scheme.</param>
public sealed record SteeringControls(
    SceneObject SteeringWheelObject,
    SteeringWheel Wheel,
    SceneObject ButtonControl,
    LeftTurn LeftTurn,
    RightTurn RightTurn);
