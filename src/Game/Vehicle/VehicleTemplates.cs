using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Content.Art;
using Game.Content.Sounds;
using Game.Gameplay;
using Game.Vehicle.Sensors;
using Game.VehiclePackage;

namespace Game.Vehicle;

/// <summary>
/// The drivable vehicle templates, one per catalogue entry: a root tagged "Player" with its rigid body,
/// body collider, four wheel colliders, the drawn model and the car controller wired to all of them.
/// </summary>
public static class VehicleTemplates
{
    private const float Gravity = 9.81f;

    /// <summary>What a suspension at rest may use of its travel before the spring is stiffened.</summary>
    private const float RestSagShare = 0.8f;

    /// <summary>The highlight flashed on the barrier that ended a run.</summary>
    public static Material Highlight(Runtime runtime) => Paints.Glowing(runtime, new Color(1f, 0.18f, 0.12f), 1.1f);

    /// <summary>Templates for every vehicle of the catalogue, by vehicle index.</summary>
    public static Template[] FromCatalogue(VehicleCatalogueData catalogue)
    {
        var vehicles = catalogue.Vehicles!;
        var templates = new Template[vehicles.Length];
        for (var i = 0; i < vehicles.Length; i++)
        {
            templates[i] = For(vehicles[i]!, i);
        }

        return templates;
    }

    /// <summary>The drawn model of every vehicle of the catalogue, by vehicle index: no body, no colliders, no controls, no shadow.</summary>
    public static Template[] LooksFromCatalogue(VehicleCatalogueData catalogue)
    {
        var vehicles = catalogue.Vehicles!;
        var looks = new Template[vehicles.Length];
        for (var i = 0; i < vehicles.Length; i++)
        {
            var vehicle = vehicles[i]!;
            var index = i;
            looks[i] = new Template(vehicle.Name + " look", root => VehicleModelBuilder.Build(root, vehicle, BodyPaint.For(root.Runtime, index, vehicle), castShadows: false));
        }

        return looks;
    }

    /// <summary>The template of one checked vehicle; <paramref name="index"/> picks its body paint in the runtime it is built in.</summary>
    /// <remarks>
    /// Vehicles meant for the vehicle package are built with this car controller too, until the package
    /// stand-in and its crash add-on exist.
    /// </remarks>
    public static Template For(VehicleData vehicle, int index)
    {
        return new Template(vehicle.Name!, root => Build(root, vehicle, BodyPaint.For(root.Runtime, index, vehicle)));
    }

    private static void Build(SceneObject root, VehicleData vehicle, Material paint)
    {
        var runtime = root.Runtime;
        root.Tag = StaticObjects.Player;
        var size = vehicle.Size!.Value;
        var drag = vehicle.Drag!;

        root.AddComponent(new RigidBody
        {
            Mass = vehicle.Mass!.Value,
            Drag = drag.Moving ?? 0.5f,
            AngularDrag = drag.Angular ?? 0.05f,
        });
        var com = runtime.CreateObject("COM", root);
        com.Transform.LocalPosition = vehicle.CenterOfMass!.Value;

        // The body's box starts at the body's underside, clear of the ground the wheels hold it above.
        var bodyPart = vehicle.Model!.Body!;
        var underside = bodyPart.Offset!.Value.Y - (bodyPart.Size!.Value.Y / 2f);
        var colliderObject = runtime.CreateObject("Body_Collider", root);
        colliderObject.Transform.LocalPosition = new Vector3(0f, (underside + size.Y) / 2f, 0f);
        var bodyBox = colliderObject.AddComponent(new BoxCollider { Size = new Vector3(size.X, size.Y - underside, size.Z) });

        var model = VehicleModelBuilder.Build(root, vehicle, paint);
        var colliders = AddWheelColliders(runtime, root, vehicle);

        root.AddComponent(new AudioSource { Clip = GameSounds.Shared.EngineLoop, Loop = true, Volume = 0f });
        ParkingAids.Fit(root, bodyBox, colliders);
        if (vehicle.Kind == VehicleKind.Package)
        {
            // The vehicle package drives it; the crash add-on gives it the game's rules.
            PackageVehicleEquipment.Equip(root, vehicle, colliders, model.Wheels, Highlight(runtime));
            return;
        }

        var sound = vehicle.EngineSound!;
        root.AddComponent(new CarController
        {
            Wheel_Transfrom_FL = model.Wheels[0],
            Wheel_Transfrom_FR = model.Wheels[1],
            Wheel_Transfrom_RL = model.Wheels[2],
            Wheel_Transfrom_RR = model.Wheels[3],
            Wheel_Collider_FL = colliders[0],
            Wheel_Collider_FR = colliders[1],
            Wheel_Collider_RL = colliders[2],
            Wheel_Collider_RR = colliders[3],
            Brake_Lights = model.BrakeLights,
            Reverse_Lights = model.ReverseLights,
            Steering_Wheel = model.SteeringWheel,
            COM = com.Transform,
            ChangeableMaterial = Highlight(runtime),
            pitchMin = sound.pitchMin ?? 0.6f,
            pitchMax = sound.pitchMax ?? 2f,
            pitchMultiplier = sound.pitchMultiplier ?? 0.1f,

            // The wheel colliders take newton metres, as the catalogue gives them.
            MaxEngineSpeed = vehicle.MotorTorque!.Value,
            brakeTorque = vehicle.BrakeTorque!.Value,
            MaxSteeringAngle = vehicle.MaxSteerAngle!.Value,
            maxSpeed = vehicle.TopSpeed!.Value,
            movingDrag = drag.Moving ?? 0.5f,
            coastingDrag = drag.Coasting ?? 2.5f,
        });
    }

    private static WheelCollider[] AddWheelColliders(Runtime runtime, SceneObject root, VehicleData vehicle)
    {
        var wheels = vehicle.Wheels!;
        var suspension = vehicle.Suspension!;
        var travel = suspension.Distance!.Value;
        var restShare = Math.Clamp(suspension.TargetPosition ?? 0.5f, 0.05f, 0.95f);

        // The catalogue gives where the wheel rests in its travel under the car's weight; the collider's
        // target is where the spring is relaxed, so take each wheel's sag off. Each axle carries its share
        // of the weight by where the centre of mass lies, so the body sits level: a car leaning on its
        // springs would creep along on free-rolling wheels.
        var centres = new[] { wheels.FrontLeft!.Value, wheels.FrontRight!.Value, wheels.RearLeft!.Value, wheels.RearRight!.Value };
        var frontZ = centres[0].Z;
        var rearZ = centres[2].Z;
        var frontShare = Math.Clamp((vehicle.CenterOfMass!.Value.Z - rearZ) / (frontZ - rearZ), 0.2f, 0.8f);
        string[] names = ["Wheel_Collider_FL", "Wheel_Collider_FR", "Wheel_Collider_RL", "Wheel_Collider_RR"];
        var colliders = new WheelCollider[4];
        for (var i = 0; i < 4; i++)
        {
            var o = runtime.CreateObject(names[i], root);
            o.Transform.LocalPosition = Vector3.Zero;
            var load = vehicle.Mass!.Value * Gravity * (i < 2 ? frontShare : 1f - frontShare) / 2f;
            var spring = MathF.Max(suspension.Spring!.Value, load / (RestSagShare * restShare * travel));
            var target = restShare - (load / spring / travel);
            colliders[i] = o.AddComponent(new WheelCollider
            {
                // The collider's centre is the wheel fully compressed: above the rest point by the travel left.
                Center = centres[i] + new Vector3(0f, travel * (1f - restShare), 0f),
                Radius = wheels.Radius!.Value,
                SuspensionDistance = travel,
                Spring = spring,
                Damper = suspension.Damper!.Value,
                TargetPosition = target,
                Mass = 20f,
                ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.6f),
                SidewaysFriction = new WheelFrictionCurve(0.25f, 1f, 0.6f, 0.8f),
            });
        }

        return colliders;
    }
}
