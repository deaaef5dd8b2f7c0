using Engine.Core;
using Engine.Rendering;

namespace Game.Vehicle;

/// <summary>The parts of a built vehicle model that something moves or switches.</summary>
public sealed class VehicleModel
{
    public VehicleModel(SceneObject root, SceneObject[] wheels, SceneObject brakeLights, SceneObject reverseLights, Transform steeringWheel, Material body)
    {
        Root = root;
        Wheels = wheels;
        BrakeLights = brakeLights;
        ReverseLights = reverseLights;
        SteeringWheel = steeringWheel;
        Body = body;
    }

    /// <summary>Holds the body, cabin, lamps and trim; the wheels are its siblings.</summary>
    public SceneObject Root { get; }

    /// <summary>Wheel pivots front-left, front-right, rear-left, rear-right: turn about y to steer, about x to roll.</summary>
    public SceneObject[] Wheels { get; }

    public SceneObject BrakeLights { get; }

    public SceneObject ReverseLights { get; }

    public Transform SteeringWheel { get; }

    /// <summary>The body material, which the colour menu repaints.</summary>
    public Material Body { get; }
}
