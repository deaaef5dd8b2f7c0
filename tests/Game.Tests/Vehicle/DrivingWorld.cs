/*
 * Builds one running game world per test: shared state is reset, a fresh input hub is installed as
 * the global instance, services are registered, and a floor and the chosen vehicle are created.
 * Tests then write to Input, advance time with Run or RunSeconds, and read Speed, Yaw and Body.
 * InputManager.Instance and whatever SharedState.Reset clears are process-wide, so two worlds must
 * not be alive at once. Dispose has to run before the next world starts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Controls;
using Game.Gameplay;
using Game.Tests.Content;
using Game.Tracks;
using Game.Vehicle;

namespace Game.Tests.Vehicle;

/// <summary>
/// A headless yard with a floor and one catalogue vehicle on it, driven through a detached input hub.
/// Resets the shared driver and outcome state on the way in and out.
/// </summary>
internal sealed class DrivingWorld : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>
    /// Loaded on first use and then shared by all worlds in the process, so tests must treat the
    /// data as read-only. Theory data can read it without starting a runtime.
    /// </summary>
    private static readonly Lazy<VehicleCatalogueData> Catalogue = new(() =>
        VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!);

    public DrivingWorld(int vehicle = 0, Vector3? start = null)
    {
        SharedState.Reset();
        // Input already exists here because property initialisers run before the constructor body.
        InputManager.Instance = Input;
        Harness = new RuntimeHarness(new Runtime(), Step);
        Runtime.Prefs.SetInt("Control_Change", 0);
        Runtime.Prefs.SetInt("Sound", 1);
        GameServices.Register(Runtime, new GameServiceOptions { Content = new GameplayContent() });
        Runtime.Services.Set<IHaptics>(Haptics = new LoggedHaptics(Runtime.Log));
        var floor = Runtime.CreateObject("Floor");
        // A one-metre-thick box centred at y -0.5 puts the floor's surface at y 0, reaching 200 m
        // from the origin each way.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(400f, 1f, 400f) });
        Data = Catalogue.Value.Vehicles![vehicle]!;
        Root = Runtime.Instantiate(VehicleTemplates.For(Data, vehicle), start ?? Vector3.Zero, Quaternion.Identity);
        Car = Root.GetComponent<CarController>()!;
        Body = Root.GetComponent<RigidBody>()!;
    }

    public static VehicleCatalogueData Vehicles => Catalogue.Value;

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public InputManager Input { get; } = new();

    public LoggedHaptics Haptics { get; }

    public VehicleData Data { get; }

    public SceneObject Root { get; }

    public CarController Car { get; }

    public RigidBody Body { get; }

    public float Speed => Body.Velocity.Length();

    /// <summary>Heading in degrees, clockwise from +z seen from above.</summary>
    public float Yaw
    {
        get
        {
            // The rotated forward axis gives the angle: facing +x is (1, 0, 0), so Atan2(1, 0)
            // yields 90. The result jumps at 180 degrees, so differences only hold for turns that
            // don't cross it.
            var f = Vector3.Transform(Vector3.UnitZ, Body.Rotation);
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }

    /// <summary>
    /// Front left, front right, rear left, rear right: tests index this in step with arrays of
    /// their own.
    /// </summary>
    public WheelCollider[] Wheels => [Car.Wheel_Collider_FL, Car.Wheel_Collider_FR, Car.Wheel_Collider_RL, Car.Wheel_Collider_RR];

    public void Run(int frames) => Harness.Frames(frames);

    public void RunSeconds(float seconds) => Harness.Seconds(seconds);

    /// <summary>Runs past the first second, in which the car only holds its brakes.</summary>
    public void Settle() => RunSeconds(1.1f);

    public SceneObject Block(string name, string tag, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = Runtime.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        o.AddComponent(new Engine.Rendering.MeshRenderer { Mesh = Engine.Rendering.Mesh.CreateBox(size), Material = new Engine.Rendering.Material(name) });
        return o;
    }

    public void Dispose()
    {
        // The static state is reset even when shutting the runtime down throws, so one failure
        // does not leak into the next test.
        try
        {
            Harness.Dispose();
        }
        finally
        {
            SharedState.Reset();
        }
    }
}
