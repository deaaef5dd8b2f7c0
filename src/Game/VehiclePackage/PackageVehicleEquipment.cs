using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;
using Game.Content.Sounds;
using Game.Vehicle;

namespace Game.VehiclePackage;

/// <summary>
/// Makes a built vehicle (root tagged "Player" with its rigid body, colliders and four wheel colliders)
/// a car of the vehicle package: the package's car controller and driving buttons, the keyboard that
/// presses them, the dashboard gear button and the game's crash add-on.
/// </summary>
public static class PackageVehicleEquipment
{
    /// <param name="wheels">Front-left, front-right, rear-left, rear-right.</param>
    /// <param name="wheelModels">The drawn wheels in the same order, or none.</param>
    /// <param name="highlight">The material a hit barrier flashes with.</param>
    public static PackageCarController Equip(SceneObject root, VehicleData vehicle, IReadOnlyList<WheelCollider> wheels, IReadOnlyList<SceneObject>? wheelModels, Material? highlight)
    {
        var engine = root.GetComponent<AudioSource>() ?? root.AddComponent(new AudioSource());
        engine.Clip ??= GameSounds.Shared.EngineLoop;
        engine.Loop = true;
        engine.Volume = 0.55f;

        var controls = root.Scene.CreateObject("PackageControls", root);
        var race = Button(controls, "raceButton");
        var brake = Button(controls, "brakeButton");
        var left = Button(controls, "leftButton");
        var right = Button(controls, "rightButton");
        var nitro = Button(controls, "nitroButton");

        var sound = vehicle.EngineSound;
        var car = root.AddComponent(new PackageCarController
        {
            FrontLeftWheel = wheels[0],
            FrontRightWheel = wheels[1],
            RearLeftWheel = wheels[2],
            RearRightWheel = wheels[3],
            WheelModels = [.. wheelModels ?? []],
            gasButton = race,
            brakeButton = brake,
            leftButton = left,
            rightButton = right,
            boostButton = nitro,
            maxMotorTorque = vehicle.MotorTorque ?? 400f,
            maxBrakeTorque = vehicle.BrakeTorque ?? 900f,
            maxSteerAngle = vehicle.MaxSteerAngle ?? 35f,
            topSpeed = vehicle.TopSpeed ?? 14f,
            movingDrag = vehicle.Drag?.Moving ?? 0.5f,
            coastingDrag = vehicle.Drag?.Coasting ?? 2.5f,
            pitchMin = sound?.pitchMin ?? 0.6f,
            pitchMax = sound?.pitchMax ?? 2f,
            engineSound = engine,
        });
        root.AddComponent(new DashboardGearButton { car = car });
        root.AddComponent(new KeyboardDriveButtons
        {
            leftButton = left,
            rightButton = right,
            nitroButton = nitro,
        });
        root.AddComponent(new M_CarController { ChangeableMaterial = highlight });
        return car;
    }

    private static ControllerButton Button(SceneObject parent, string name) =>
        parent.Scene.CreateObject(name, parent).AddComponent<ControllerButton>();
}
