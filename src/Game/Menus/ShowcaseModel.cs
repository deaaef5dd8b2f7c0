/*
 * Assembles a vehicle out of scaled boxes and cylinders under one new root object. Build reads the
 * catalogue entry and passes each piece to a helper that creates a child object, places it and
 * gives it a mesh and material. Catalogue data may be incomplete: a missing part or wheel position
 * is skipped, while missing sizes, offsets and colours get defaults. Lamps are placed from the
 * body's box, so they depend on the body having a size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Content;

namespace Game.Menus;

/// <summary>Builds a vehicle's display model for the showroom from its catalogue entry: body, cabin, bumpers, wheels.</summary>
public static class ShowcaseModel
{
    /// <summary>
    /// These meshes and materials are shared by every model built here, so changing one at run time
    /// would change all of them. Dimensions come from each object's scale instead.
    /// </summary>
    private static readonly Mesh Box = Mesh.CreateBox(Vector3.One);
    private static readonly Mesh Wheel = Mesh.CreateCylinder(1f, 1f, 28);
    private static readonly Material Tyre = new("Tyre", new Color(0.09f, 0.09f, 0.1f));
    private static readonly Material Glass = new("Glass", new Color(0.16f, 0.22f, 0.3f));
    private static readonly Material Hub = new("Hub", new Color(0.72f, 0.74f, 0.78f));
    private static readonly Material Headlight = new("Headlight", new Color(1f, 0.97f, 0.85f)) { EmissionColor = new Color(0.9f, 0.85f, 0.6f) };
    private static readonly Material Taillight = new("Taillight", new Color(0.9f, 0.08f, 0.06f)) { EmissionColor = new Color(0.6f, 0.03f, 0.02f) };

    /// <summary>
    /// The root is returned even when the entry has no model or wheels, in which case it has no
    /// children. The body always wears the material passed in, so a body colour in the catalogue is
    /// not used.
    /// </summary>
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
            // These defaults apply to all four wheels; the catalogue gives one radius and one
            // width per vehicle.
            var radius = wheels.Radius ?? 0.3f;
            var width = wheels.Width ?? 0.2f;
            AddWheel(scene, root, "Wheel FL", wheels.FrontLeft, radius, width);
            AddWheel(scene, root, "Wheel FR", wheels.FrontRight, radius, width);
            AddWheel(scene, root, "Wheel RL", wheels.RearLeft, radius, width);
            AddWheel(scene, root, "Wheel RR", wheels.RearRight, radius, width);
        }

        AddLamps(scene, root, model?.Body, data.Lights);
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
        // A material passed in wins. Otherwise the fallback is used only if the catalogue gives no
        // colour, so a cabin without one gets the shared glass and a coloured cabin gets a new
        // material of its own. Bumpers have no fallback and turn dark grey when uncoloured.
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
        // A quarter turn about Z lays the cylinder's Y axis along the vehicle's X axis, as an
        // axle. Scale applies before rotation, so the width below belongs on Y.
        o.Transform.LocalRotation = GameMath.Euler(0f, 0f, 90f);
        o.Transform.LocalScale = new Vector3(radius, width, radius);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Wheel;
        renderer.Material = Tyre;

        // A hub cap a little proud of the tyre on both faces.
        var hub = scene.CreateObject(name + " Hub", o);
        // The hub is a child of the wheel, so these factors multiply the wheel's scale. For a
        // radius of 0.3 and a width of 0.2 the hub measures 0.165 by 0.216, standing out 0.008 on
        // each side.
        hub.Transform.LocalScale = new Vector3(0.55f, 1.08f, 0.55f);
        var hubRenderer = hub.AddComponent<MeshRenderer>();
        hubRenderer.Mesh = Wheel;
        hubRenderer.Material = Hub;
    }

    /// <summary>Head lamps on the body's front corners, tail lamps where the catalogue puts the brake lights.</summary>
    private static void AddLamps(Scene scene, SceneObject root, ModelPartData? body, VehicleLightsData? lights)
    {
        // Without a body size there are no corners to measure from, so all lamps are left out,
        // including tail lamps the catalogue does position.
        if (body?.Size is not { } size)
        {
            return;
        }

        var centre = body.Offset ?? Vector3.Zero;
        // The vehicle faces +Z: a body 4 long and centred on 0 has its front at 2 and its back at
        // -2.
        var front = centre.Z + size.Z * 0.5f;
        var lampY = centre.Y + size.Y * 0.15f;
        // Lamp centres sit 0.28 in from the body's sides. A body 1.8 wide gives 0.62, and with
        // half a lamp's width of 0.17 the outer edge reaches 0.79, inside the side at 0.9.
        var lampX = size.X * 0.5f - 0.28f;
        Lamp(scene, root, "Headlight L", new Vector3(-lampX, lampY, front), Headlight);
        Lamp(scene, root, "Headlight R", new Vector3(lampX, lampY, front), Headlight);
        var brakes = lights?.Brake;
        if (brakes is { Length: > 0 })
        {
            for (var i = 0; i < brakes.Length; i++)
            {
                Lamp(scene, root, "Taillight " + i, brakes[i], Taillight);
            }
        }
        else
        {
            // With no brake light positions, null or empty, the tail lamps mirror the head lamps
            // at the rear.
            var back = centre.Z - size.Z * 0.5f;
            Lamp(scene, root, "Taillight L", new Vector3(-lampX, lampY, back), Taillight);
            Lamp(scene, root, "Taillight R", new Vector3(lampX, lampY, back), Taillight);
        }
    }

    private static void Lamp(Scene scene, SceneObject root, string name, Vector3 at, Material material)
    {
        var o = scene.CreateObject(name, root);
        o.Transform.LocalPosition = at;
        // The lamp is centred on the given point, so one placed on a body face shows half its 0.06
        // depth, or 0.03, in front of it.
        o.Transform.LocalScale = new Vector3(0.34f, 0.14f, 0.06f);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Box;
        renderer.Material = material;
        renderer.CastShadows = false;
    }
}
