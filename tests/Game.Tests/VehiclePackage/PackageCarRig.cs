using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Gameplay;
using Game.Tests.Content;
using Game.VehiclePackage;

namespace Game.Tests.VehiclePackage;

/// <summary>A package vehicle from the shipped catalogue, as a template: rigid body, body box, four wheel colliders and the package's equipment.</summary>
internal static class PackageCarRig
{
    public static readonly Material Highlight = new("Highlight", new Color(1f, 0.2f, 0.1f));

    /// <summary>The catalogue's first package vehicle.</summary>
    public static VehicleData Vehicle { get; } = LoadFirstPackageVehicle();

    public static Template Template() => new(Vehicle.Name!, root => Build(root, Vehicle));

    public static SceneObject Build(SceneObject root, VehicleData vehicle)
    {
        root.Tag = StaticObjects.Player;
        var size = vehicle.Size!.Value;
        root.AddComponent(new RigidBody { Mass = vehicle.Mass!.Value, AngularDrag = 0.05f, CenterOfMass = vehicle.CenterOfMass!.Value });
        var body = root.Scene.CreateObject("Body_Collider", root);
        body.Transform.LocalPosition = new Vector3(0f, 0.45f + (size.Y - 0.45f) / 2f, 0f);
        body.AddComponent(new BoxCollider { Size = new Vector3(size.X, size.Y - 0.45f, size.Z) });

        var w = vehicle.Wheels!;
        var centres = new[] { w.FrontLeft!.Value, w.FrontRight!.Value, w.RearLeft!.Value, w.RearRight!.Value };
        var travel = vehicle.Suspension!.Distance!.Value;
        var wheels = new WheelCollider[4];
        for (var i = 0; i < 4; i++)
        {
            var o = root.Scene.CreateObject($"Wheel {i}", root);
            var load = vehicle.Mass!.Value * 9.81f / 4f;
            var spring = MathF.Max(vehicle.Suspension.Spring!.Value, load / (0.4f * travel));
            wheels[i] = o.AddComponent(new WheelCollider
            {
                Center = centres[i] + new Vector3(0f, travel * 0.5f, 0f),
                Radius = w.Radius!.Value,
                SuspensionDistance = travel,
                Spring = spring,
                Damper = vehicle.Suspension.Damper!.Value,
                TargetPosition = 0.5f - load / spring / travel,
                Mass = 20f,
            });
        }

        PackageVehicleEquipment.Equip(root, vehicle, wheels, null, Highlight);
        return root;
    }

    private static VehicleData LoadFirstPackageVehicle()
    {
        var catalogue = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!;
        return catalogue.Vehicles!.First(v => v.Kind == VehicleKind.Package);
    }
}
