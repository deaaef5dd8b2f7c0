using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Editor.Scene;

/// <summary>
/// Where the car starts, drawn on the floor since the level itself shows nothing there: a green pad the
/// size of the largest car, with a bright chevron at its front so the way it faces reads at a glance.
/// </summary>
public sealed class StartMarker : Component
{
    private SceneObject? _pad;
    private SceneObject? _left;
    private SceneObject? _right;

    protected override void OnCreate()
    {
        var box = Mesh.CreateBox(Vector3.One);
        _pad = Part("Start pad", box, new Material("Start pad", new Color(0.2f, 0.7f, 0.35f)) { EmissionColor = new Color(0.05f, 0.25f, 0.1f) }, SceneObject);
        var chevron = new Material("Start arrow", new Color(0.92f, 1f, 0.92f)) { EmissionColor = new Color(0.5f, 0.6f, 0.5f) };
        _left = Part("Arrow left", box, chevron, SceneObject);
        _right = Part("Arrow right", box, chevron, SceneObject);
    }

    /// <summary>Puts the marker at a start point (x, z) facing along <paramref name="yawDegrees"/>, sized for a car of <paramref name="car"/> (width, length).</summary>
    public void Show(Vector2 position, float yawDegrees, Vector2 car)
    {
        if (_pad is null || _left is null || _right is null)
        {
            return;
        }

        Transform.LocalPosition = new Vector3(position.X, 0.02f, position.Y);
        Transform.LocalRotation = GameMath.Euler(0f, yawDegrees, 0f);
        _pad.Transform.LocalScale = new Vector3(car.X, 0.02f, car.Y);
        var arm = new Vector3(0.18f, 0.04f, car.X * 0.55f);
        var tip = car.Y * 0.3f;
        _left.Transform.LocalScale = arm;
        _right.Transform.LocalScale = arm;
        _left.Transform.LocalRotation = GameMath.Euler(0f, 45f, 0f);
        _right.Transform.LocalRotation = GameMath.Euler(0f, -45f, 0f);
        var back = MathF.Sqrt(0.5f) * arm.Z / 2f;
        _left.Transform.LocalPosition = new Vector3(-back, 0.02f, tip - back);
        _right.Transform.LocalPosition = new Vector3(back, 0.02f, tip - back);
    }

    private SceneObject Part(string name, Mesh mesh, Material material, SceneObject parent)
    {
        var o = Runtime.CreateObject(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
        return o;
    }
}
