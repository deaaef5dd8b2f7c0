/*
 * Builds the world the physics tests share in form: a runtime driven by a harness at 60 frames a
 * second, an optional floor, boxes and a car. A test creates a PhysicsFixture, adds objects, and
 * advances time with Run or RunSeconds; disposing it disposes the harness. TestCar wraps the car's
 * root, rigid body and wheels, reads its motion from the body, and passes controls to the wheels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A small headless world: a runtime, a floor, and helpers to build a four-wheeled car and run steps.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float Step = 1f / 60f;

    public PhysicsFixture(bool floor = true)
    {
        Harness = new RuntimeHarness(new Runtime(), Step);
        if (floor)
        {
            // Half the thickness lies below the centre at -0.5, so the floor's surface is at y =
            // 0.
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        }
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public SceneObject Box(string name, Vector3 position, Vector3 size, Quaternion? rotation = null, bool trigger = false, SceneObject? parent = null)
    {
        var o = Runtime.CreateObject(name, parent);
        // The pose is set before the collider is added, so the collider joins an object that is
        // already in place.
        o.Transform.Position = position;
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = new BoxCollider { Size = size, IsTrigger = trigger };
        o.AddComponent(box);
        return o;
    }

    /// <summary>A one-tonne car, 4 m long, wheels 2.6 m apart, resting at <paramref name="position"/> facing +z turned by <paramref name="yawDegrees"/>.</summary>
    public TestCar Car(Vector3 position, float yawDegrees = 0f)
    {
        var root = Runtime.CreateObject("Car");
        root.Tag = "Player";
        root.Transform.Position = position;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // The centre of mass is below the body box, whose underside is at 0.4, which helps the car
        // stay upright in hard turns.
        var rb = new RigidBody { Mass = 1000f, Drag = 0.5f, AngularDrag = 0.5f, CenterOfMass = new Vector3(0f, 0.35f, 0f) };
        root.AddComponent(rb);
        // Has to stay the first child created, because tests reach the body box through
        // GetChild(0).
        var body = Runtime.CreateObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        body.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.7f, 4f) });
        var wheels = new WheelCollider[4];
        // Front wheels come first, and Drive relies on that order to steer. Front and rear at z =
        // 1.3 and -1.3 give the 2.6 m wheelbase that the steering test divides by.
        var corners = new[] { new Vector3(-0.8f, 0.55f, 1.3f), new Vector3(0.8f, 0.55f, 1.3f), new Vector3(-0.8f, 0.55f, -1.3f), new Vector3(0.8f, 0.55f, -1.3f) };
        string[] names = ["Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR"];
        for (var i = 0; i < 4; i++)
        {
            var w = Runtime.CreateObject(names[i], root);
            w.Transform.LocalPosition = corners[i];
            wheels[i] = w.AddComponent(new WheelCollider { Radius = 0.35f, SuspensionDistance = 0.25f, Mass = 20f });
        }

        return new TestCar(root, rb, wheels);
    }

    public void Run(int steps) => Harness.Frames(steps);

    public void RunSeconds(float seconds) => Harness.Seconds(seconds);

    public void Dispose() => Harness.Dispose();
}

internal sealed class TestCar
{
    public TestCar(SceneObject root, RigidBody body, WheelCollider[] wheels)
    {
        Root = root;
        Body = body;
        Wheels = wheels;
    }

    public SceneObject Root { get; }

    public RigidBody Body { get; }

    public WheelCollider[] Wheels { get; }

    public Vector3 Position => Body.Position;

    public float Speed => Body.Velocity.Length();

    /// <summary>Heading in degrees, clockwise from +z seen from above.</summary>
    public float Yaw
    {
        get
        {
            var f = Vector3.Transform(Vector3.UnitZ, Body.Rotation);
            // Taking x before z makes +z zero and +x 90 degrees. The result wraps at 180, so
            // differences of Yaw hold only for turns that do not cross it.
            return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
        }
    }

    /// <summary>
    /// Torques apply to each wheel, so 300 means 1200 in total. Arguments left out reset brake and
    /// steer to zero, and the values stay set until the next call.
    /// </summary>
    public void Drive(float motorTorque, float brakeTorque = 0f, float steer = 0f)
    {
        foreach (var w in Wheels)
        {
            w.MotorTorque = motorTorque;
            w.BrakeTorque = brakeTorque;
        }

        // Only the two front wheels steer, both by the same angle.
        Wheels[0].SteerAngle = steer;
        Wheels[1].SteerAngle = steer;
    }
}
