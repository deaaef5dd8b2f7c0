using Engine.Core;
using Engine.UI;
using Game.Controls;

namespace Game.Scenes;

/// <summary>The objects of the driving HUD that the controller and the input manager hold.</summary>
internal sealed class GameplayHud
{
    public SceneObject Panel { get; init; } = null!;

    public SceneObject Pause { get; init; } = null!;

    public SceneObject Left { get; init; } = null!;

    public SceneObject Right { get; init; } = null!;

    /// <summary>Left layout's first, then the right layout's.</summary>
    public SteeringControls[] Steering { get; init; } = [];

    public SceneObject[] SteeringWheels => [Steering[0].SteeringWheelObject, Steering[1].SteeringWheelObject];

    public SceneObject[] ArrowGroups => [Steering[0].ButtonControl, Steering[1].ButtonControl];

    public SceneObject[] ForwardIndicators { get; init; } = [];

    public SceneObject[] ReverseIndicators { get; init; } = [];

    public SceneObject HitAnim { get; init; } = null!;

    public Text HitText { get; init; } = null!;

    public Text LevelLabel { get; init; } = null!;

    public SceneObject Help { get; init; } = null!;
}
