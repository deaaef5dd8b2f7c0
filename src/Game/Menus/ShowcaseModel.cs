using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Content;

namespace Game.Menus;

/// <summary>Builds a vehicle's display model for the showroom from its catalogue entry: body, cabin, bumpers, wheels.</summary>
public static class ShowcaseModel
{
    private static readonly Mesh Box = Mesh.CreateBox(Vector3.One);
    private static readonly Mesh Wheel = Mesh.CreateCylinder(1f, 1f, 28);
    private static readonly Material Tyre = new("Tyre", new Color(0.09f, 0.09f, 0.1f));
    private static readonly Material Glass = new("Glass", new Color(0.16f, 0.22f, 0.3f));

    public static SceneObject Build(Scene scene, string name, VehicleData data, Material body, SceneObject parent)
    {
        var root = scene.CreateObject(name, parent);
        var model = data.Model;
        AddPart(scene, root, "Body", model?.Body, body);
        AddPart(scene, root, "Cabin", model?.Cabin, null, Glass);
        AddPart(scene, root, "Front Bumper", model?.FrontBumper, null);
        AddPart(scene, root, "Rear Bumper", model?.RearBumper, null);
        if (data.Wheels is { } wheels)
        {
            var radius = wheels.Radius ?? 0.3f;
            var width = wheels.Width ?? 0.2f;
            AddWheel(scene, root, "Wheel FL", wheels.FrontLeft, radius, width);
            AddWheel(scene, root, "Wheel FR", wheels.FrontRight, radius, width);
            AddWheel(scene, root, "Wheel RL", wheels.RearLeft, radius, width);
            AddWheel(scene, root, "Wheel RR", wheels.RearRight, radius, width);
        }

        return root;
    }

    public static Color ColorOf(RgbColor? color, Color fallback) =>
        color is { } c ? Color.FromBytes(c.R, c.G, c.B) : fallback;

    private static void AddPart(Scene scene, SceneObject root, string name, ModelPartData? part, Material? material, Material? fallback = null)
    {
        if (part is null)
        {
            return;
        }

        var o = scene.CreateObject(name, root);
        o.Transform.LocalPosition = part.Offset ?? Vector3.Zero;
        o.Transform.LocalScale = part.Size ?? Vector3.One;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Box;
        renderer.Material = material ?? (part.Color is null && fallback is not null
            ? fallback
            : new Material(name, ColorOf(part.Color, new Color(0.2f, 0.2f, 0.22f))));
    }

    private static void AddWheel(Scene scene, SceneObject root, string name, Vector3? centre, float radius, float width)
    {
        if (centre is null)
        {
            return;
        }

        var o = scene.CreateObject(name, root);
        o.Transform.LocalPosition = centre.Value;
        o.Transform.LocalRotation = GameMath.Euler(0f, 0f, 90f);
        o.Transform.LocalScale = new Vector3(radius, width, radius);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Wheel;
        renderer.Material = Tyre;
    }
}
