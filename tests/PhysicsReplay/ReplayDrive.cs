/*
 * Builds a small physics scene, drives a four-wheeled car through it and returns the recorded
 * poses as text. The throttle, brake, steering and obstacle position depend only on the step
 * number, never on a clock or random source, so two outputs can be compared line by line. Each
 * step sets these inputs first and then runs one frame, so the frame works from that step's
 * values.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Physics;

namespace PhysicsReplay;

/// <summary>
/// A short drive with fixed inputs per physics step past boxes, an animated obstacle and a trigger;
/// answers with the car's pose every second as raw float bits.
/// </summary>
internal static class ReplayDrive
{
    /// <summary>
    /// The default 600 steps give ten lines. A trailing part of a second is not recorded: 90 steps
    /// give one line, and fewer than 60 give an empty string.
    /// </summary>
    public static string Run(int steps = 600)
    {
        using var runtime = new Runtime();
        Box(runtime, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
        for (var i = 0; i < 12; i++)
        {
            // Lays the crates out in three rows of four, using integer division for the row: i = 5
            // lands at x = -2, z = 17. Even ones get a rigid body; odd ones are colliders only.
            Box(runtime, "Crate", new Vector3(-6f + (i % 4 * 4f), 0.5f, 12f + (i / 4 * 5f)), new Vector3(1f, 1f, 1f), dynamic: i % 2 == 0);
        }

        var obstacle = Box(runtime, "HurdleCar", new Vector3(-8f, 0.8f, 8f), new Vector3(2f, 1.4f, 4f));
        Box(runtime, "Spikes", new Vector3(0f, 0.05f, 6f), new Vector3(4f, 0.1f, 1f)).GetComponent<BoxCollider>()!.IsTrigger = true;
        var car = BuildCar(runtime);
        var wheels = Wheels(car);
        var body = car.GetComponent<RigidBody>()!;

        var poses = new StringBuilder();
        for (var step = 0; step < steps; step++)
        {
            // Three phases: throttle up to step 399, coasting from 400 to 449, then braking to the
            // end.
            var throttle = step < 400 ? 250f : 0f;
            var brake = step >= 450 ? 800f : 0f;
            var steer = 25f * MathF.Sin(step * 0.02f);
            foreach (var w in wheels)
            {
                w.MotorTorque = throttle;
                w.BrakeTorque = brake;
            }

            // Entries 0 and 1 are meant to be the front pair, which relies on the wheels being
            // listed in the order BuildCar creates them.
            wheels[0].SteerAngle = steer;
            wheels[1].SteerAngle = steer;
            obstacle.Transform.Position = new Vector3(-8f + (6f * MathF.Sin(step * 0.03f)), 0.8f, 8f);
            // Covers a sixth of the remaining distance each step, so the centre of mass eases
            // towards its target instead of jumping there.
            body.CenterOfMass = Vector3.Lerp(body.CenterOfMass, new Vector3(0f, 0.3f, 0.1f), 10f / 60f);
            runtime.RunFrame(1f / 60f);
            // Step 59 is the sixtieth frame, so each line holds the pose after a full simulated
            // second.
            if (step % 60 == 59)
            {
                Append(poses, body.Position);
                Append(poses, body.Rotation);
                poses.Append('\n');
            }
        }

        return poses.ToString();
    }

    /// <summary>
    /// The trailing space separates the position from the rotation appended after it on the same
    /// line.
    /// </summary>
    private static void Append(StringBuilder into, Vector3 v) =>
        into.Append(CultureInfo.InvariantCulture, $"{Bits(v.X)} {Bits(v.Y)} {Bits(v.Z)} ");

    private static void Append(StringBuilder into, Quaternion q) =>
        into.Append(CultureInfo.InvariantCulture, $"{Bits(q.X)} {Bits(q.Y)} {Bits(q.Z)} {Bits(q.W)}");

    /// <summary>
    /// Hex bits show differences that rounded decimals could hide; 1f becomes 3f800000, always
    /// eight digits.
    /// </summary>
    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture);

    /// <summary>
    /// The size goes on the collider and the transform's scale is left alone. Without dynamic, the
    /// object gets no rigid body.
    /// </summary>
    private static SceneObject Box(Runtime runtime, string name, Vector3 position, Vector3 size, bool dynamic = false)
    {
        var o = runtime.CreateObject(name);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size });
        if (dynamic)
        {
            o.AddComponent(new RigidBody { Mass = 20f });
        }

        return o;
    }

    private static SceneObject BuildCar(Runtime runtime)
    {
        var root = runtime.CreateObject("Car");
        root.Transform.Position = new Vector3(0f, 0.3f, 0f);
        root.AddComponent(new RigidBody { Mass = 1000f, Drag = 0.5f, AngularDrag = 0.5f });
        var shell = runtime.CreateObject("Body", root);
        shell.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        shell.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.7f, 4f) });
        // Front corners (positive Z) come first because Run steers the first two wheels;
        // reordering these changes which wheels turn.
        Vector3[] corners = [new(-0.8f, 0.55f, 1.3f), new(0.8f, 0.55f, 1.3f), new(-0.8f, 0.55f, -1.3f), new(0.8f, 0.55f, -1.3f)];
        foreach (var corner in corners)
        {
            var w = runtime.CreateObject("Wheel", root);
            w.Transform.LocalPosition = corner;
            w.AddComponent(new WheelCollider { Radius = 0.35f, SuspensionDistance = 0.25f });
        }

        return root;
    }

    private static List<WheelCollider> Wheels(SceneObject car)
    {
        var list = new List<WheelCollider>();
        car.GetComponentsInChildren(list);
        return list;
    }
}
