/*
 * Drives a car at a ramp for eight seconds and prints its motion and wheel loads every half
 * second; it asserts nothing, so the output is there to be read.
 */
using System.Numerics;
using Xunit.Abstractions;

namespace Engine.Tests.Physics;

public class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var world = new PhysicsFixture();
        // Minus 15° about x lifts the +z end, so the ramp rises away from the car.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f);
        world.Box("Ramp", new Vector3(0f, 0f, 20f), new Vector3(10f, 1f, 30f), tilt);
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        world.RunSeconds(0.5f);
        car.Drive(motorTorque: 500f);
        for (int i = 0; i < 16; i++) { world.RunSeconds(0.5f); output.WriteLine($"{car.Position} v {car.Body.Velocity} rpm {car.Wheels[0].Rpm} g {car.Wheels[0].IsGrounded} load {car.Wheels[0].GroundHit.Force} {car.Wheels[2].GroundHit.Force}"); }
    }
}
