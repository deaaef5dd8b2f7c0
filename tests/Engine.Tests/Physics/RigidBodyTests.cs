/*
 * Checks how a rigid body moves and how its pose reaches the transform: drag, gravity, the switch
 * to kinematic and back, the centre of mass, drawing between steps, and pushes from a moved static
 * collider. Run advances whole physics steps of a sixtieth of a second, while RunFrame can pass a
 * part of one. That difference matters because the body's Position is the simulated pose and the
 * Transform may lag behind it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    [InlineData(5f)]
    public void Drag_takes_that_share_of_the_speed_per_second(float drag)
    {
        using var world = new PhysicsFixture(floor: false);
        var ball = world.Runtime.CreateObject("Ball");
        ball.AddComponent(new SphereCollider());
        var rb = ball.AddComponent(new RigidBody { Drag = drag, UseGravity = false });
        rb.Velocity = new Vector3(10f, 0f, 0f);
        world.Run(60);
        // Each step divides the speed by 1 + drag / 60. With a drag of 2.5, sixty steps leave
        // about 0.86 of the first 10.
        Assert.Equal(10f / MathF.Pow(1f + (drag / 60f), 60f), rb.Velocity.X, 2);
        // Stepwise drag slows a little less than true exponential decay, and the gap grows with
        // drag: at 5 it is 0.082 against 0.067, about 22% more. That is why the upper bound is the
        // looser one.
        Assert.InRange(rb.Velocity.X, 10f * MathF.Exp(-drag) * 0.95f, 10f * MathF.Exp(-drag) * 1.3f);
    }

    [Fact]
    public void Gravity_can_be_switched_off()
    {
        using var world = new PhysicsFixture(floor: false);
        var falling = world.Runtime.CreateObject("Falling");
        falling.AddComponent(new BoxCollider());
        falling.AddComponent(new RigidBody());
        var floating = world.Runtime.CreateObject("Floating");
        floating.Transform.Position = new Vector3(5f, 0f, 0f);
        floating.AddComponent(new BoxCollider());
        floating.AddComponent(new RigidBody { UseGravity = false });
        world.Run(60);
        // One second of free fall at 9.81 m/s² is about 4.9 units; the range leaves room for the
        // stepping.
        Assert.InRange(falling.Transform.Position.Y, -5.5f, -4.4f);
        Assert.Equal(0f, floating.Transform.Position.Y);
    }

    [Fact]
    public void Switching_to_kinematic_freezes_in_place_and_back_to_dynamic_starts_from_rest()
    {
        using var world = new PhysicsFixture();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        world.RunSeconds(0.5f);
        car.Body.Velocity = new Vector3(0f, 0f, 8f);
        world.RunSeconds(0.5f);
        // Half a step leaves the transform drawn between two poses, away from the simulated one.
        // Without it the check below could not tell whether the switch brings the transform to the
        // body's position.
        world.Runtime.RunFrame(PhysicsFixture.Step * 0.5f);

        var simulated = car.Body.Position;
        car.Body.IsKinematic = true;
        Assert.Equal(simulated, car.Root.Transform.Position);
        Assert.Equal(Vector3.Zero, car.Body.Velocity);
        world.RunSeconds(1f);
        Assert.InRange(Vector3.Distance(simulated, car.Root.Transform.Position), 0f, 1e-4f);

        car.Body.IsKinematic = false;
        Assert.Equal(Vector3.Zero, car.Body.Velocity);
        world.Run(1);
        // The 8 m/s from before the switch must not come back; the small allowance covers the car
        // settling on its wheels.
        Assert.InRange(car.Speed, 0f, 0.2f);
        world.RunSeconds(1f);
        Assert.InRange(Vector3.Distance(simulated, car.Position), 0f, 0.05f);
    }

    [Fact]
    public void Moving_the_centre_of_mass_leaves_the_object_in_place_and_tips_it_that_way()
    {
        using var world = new PhysicsFixture(floor: false);
        // The support's top is at y = 2 and the plank is 0.2 thick, so centred at 2.1 it just
        // rests there. The support reaches only 0.1 to each side.
        world.Box("Support", new Vector3(0f, 1f, 0f), new Vector3(0.2f, 2f, 1f));
        var plank = world.Runtime.CreateObject("Plank");
        plank.Transform.Position = new Vector3(0f, 2.1f, 0f);
        plank.AddComponent(new BoxCollider { Size = new Vector3(4f, 0.2f, 0.5f) });
        var rb = plank.AddComponent(new RigidBody { Mass = 10f });
        world.Run(1);
        Assert.Equal(Vector3.Zero, rb.CenterOfMass);

        var before = rb.Position;
        rb.CenterOfMass = new Vector3(1.5f, 0f, 0f);
        // Position is that of the object's origin, so moving the centre of mass must shift only
        // WorldCenterOfMass.
        Assert.InRange(Vector3.Distance(rb.Position, before), 0f, 1e-5f);
        Assert.InRange(Vector3.Distance(rb.WorldCenterOfMass, before + new Vector3(1.5f, 0f, 0f)), 0f, 1e-5f);

        world.RunSeconds(1f);
        // The new centre of mass lies 1.5 out, well past the support's edge, so the +x end drops.
        // −0.3 is a tilt of about 17°.
        Assert.True(plank.Transform.Right.Y < -0.3f, $"the heavy end did not go down: right = {plank.Transform.Right}");
    }

    [Fact]
    public void The_transform_is_drawn_between_the_last_two_steps()
    {
        using var world = new PhysicsFixture(floor: false);
        var ball = world.Runtime.CreateObject("Ball");
        ball.AddComponent(new SphereCollider());
        var rb = ball.AddComponent(new RigidBody { UseGravity = false, Velocity = new Vector3(6f, 0f, 0f) });
        world.Run(10);
        var atStep = rb.Position.X;

        // Three quarters of a step: no new step, the drawing moves three quarters of the way on from the previous one.
        world.Runtime.RunFrame(PhysicsFixture.Step * 0.75f);
        var drawn = ball.Transform.Position.X;
        Assert.Equal(atStep, rb.Position.X);
        // At 6 m/s a step covers 0.1, so the drawing trails the simulated position by a quarter of
        // that, 0.025. This needs Run to end exactly on a step, with no time left over.
        Assert.Equal(atStep - 0.1f + (0.75f * 0.1f), drawn, 3);
    }

    [Fact]
    public void An_animated_static_collider_pushes_a_car_instead_of_passing_through_it()
    {
        using var world = new PhysicsFixture();
        var obstacle = world.Box("HurdleCar", new Vector3(-6f, 0.8f, 0f), new Vector3(2f, 1.4f, 4f));
        var car = world.Car(new Vector3(0f, 0.2f, 0f), yawDegrees: 90f);
        // With neither motor nor brake the wheels can roll, and the car is turned to lie along the
        // direction of the push.
        car.Drive(0f, brakeTorque: 0f);
        world.RunSeconds(0.5f);

        // Swept across at 4 m/s, ten centimetres a step, as an animation would move it.
        for (var i = 0; i < 150; i++)
        {
            obstacle.Transform.Position += new Vector3(4f * PhysicsFixture.Step, 0f, 0f);
            world.Run(1);
        }

        // The obstacle travels 10 units in 150 steps, from −6 to 4, and its front face ends at 5.
        // A car centre beyond 6 has been pushed ahead of it, not passed through.
        Assert.True(car.Position.X > obstacle.Transform.Position.X + 2f, $"car at {car.Position.X}, obstacle at {obstacle.Transform.Position.X}");
    }
}
