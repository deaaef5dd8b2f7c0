using System.Numerics;
using Xunit.Abstractions;

namespace Engine.Tests.Physics;

public class ProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var f = new PhysicsFixture();
        var car = f.Car(new Vector3(0, 0.2f, 0));
        f.RunSeconds(1);
        output.WriteLine($"rest pos {car.Position} speed {car.Speed} grounded {car.Wheels[0].IsGrounded} comp {car.Wheels[0].Compression}");
        car.Drive(300);
        for (var i = 0; i < 6; i++) { f.RunSeconds(1); output.WriteLine($"t{i} pos {car.Position} speed {car.Speed} rpm {car.Wheels[0].Rpm} yaw {car.Yaw}"); }
        car.Drive(0, 0, 30);
        for (var i = 0; i < 3; i++) { f.RunSeconds(1); output.WriteLine($"coast t{i} pos {car.Position} speed {car.Speed} yaw {car.Yaw}"); }
        car.Drive(0, 1000, 0);
        for (var i = 0; i < 3; i++) { f.RunSeconds(1); output.WriteLine($"brake t{i} pos {car.Position} speed {car.Speed} yaw {car.Yaw}"); }
    }
}
