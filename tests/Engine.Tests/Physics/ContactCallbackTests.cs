/*
 * Checks which objects hear of a contact, and how often, when a car meets a solid wall or a
 * trigger. ContactRecorder components go on the objects before the contact happens, the world
 * runs, and the recorded lists are then compared with the car's five colliders: one body box and
 * four wheels. The car's rigid body sits on the root while its colliders sit on child objects, so
 * the tests look at both levels.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactCallbackTests
{
    [Fact]
    public void Driving_into_a_wall_raises_one_collision_on_both_sides_with_contact_points_on_the_wall()
    {
        using var world = new PhysicsFixture();
        var wall = world.Box("Barrier", new Vector3(0f, 1f, 8f), new Vector3(6f, 2f, 0.5f));
        var wallLog = wall.AddComponent<ContactRecorder>();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        var carLog = car.Root.AddComponent<ContactRecorder>();
        // Child 0 is the body box, because the fixture creates it before the wheels.
        var bodyLog = car.Root.Transform.GetChild(0).SceneObject.AddComponent<ContactRecorder>();
        world.RunSeconds(0.5f);
        car.Drive(motorTorque: 300f);
        world.RunSeconds(6f);

        // The motor keeps pressing the car against the wall, so a single entry also shows that
        // lasting contact is not reported again.
        var hit = Assert.Single(carLog.Collisions);
        Assert.Same(wall, hit.SceneObject);
        Assert.Same(wall.GetComponent<BoxCollider>(), hit.Collider);
        Assert.NotEmpty(hit.ContactPoints);
        // The wall is 0.5 m deep around z = 8, so its near face is at z = 7.75.
        Assert.All(hit.ContactPoints, p => Assert.InRange(p.Z, 7.6f, 7.9f));
        Assert.Single(bodyLog.Collisions);
        var felt = Assert.Single(wallLog.Collisions);
        // The wall is told of the child that holds the touching collider, not of the root with the
        // rigid body.
        Assert.Same(car.Root.Transform.GetChild(0).SceneObject, felt.SceneObject);
        // The body reaches 2 m ahead of the car's position, so a car stopped by the face at 7.75
        // stands near z = 5.75.
        Assert.True(car.Position.Z < 6f, "the car went through the wall");
    }

    [Fact]
    public void Driving_through_a_trigger_enters_and_leaves_once_per_collider_without_pushing()
    {
        using var world = new PhysicsFixture();
        var gate = world.Box("Finish_Point", new Vector3(0f, 1f, 10f), new Vector3(6f, 2f, 1f), trigger: true);
        var gateLog = gate.AddComponent<ContactRecorder>();
        // The strip ends 0.1 m above the floor, well below the underside of the body box.
        var strip = world.Box("Spikes", new Vector3(0f, 0.05f, 20f), new Vector3(4f, 0.1f, 0.5f), trigger: true);
        var stripLog = strip.AddComponent<ContactRecorder>();
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        var carLog = car.Root.AddComponent<ContactRecorder>();
        world.RunSeconds(0.5f);
        car.Body.Velocity = new Vector3(0f, 0f, 4f);
        car.Body.Drag = 0f;
        car.Drive(motorTorque: 20f);
        world.RunSeconds(8f);

        var gateCollider = gate.GetComponent<BoxCollider>()!;
        var bodyCollider = car.Root.Transform.GetChild(0).SceneObject.GetComponent<BoxCollider>()!;
        // The tall gate meets the body and all four wheels; the car's root hears of each of its colliders.
        Collider[] carColliders = [bodyCollider, .. car.Wheels];
        foreach (var c in carColliders)
        {
            Assert.Equal(1, gateLog.Count("enter", c));
            Assert.Equal(1, gateLog.Count("exit", c));
        }

        // Five colliders with one enter and one exit each; a repeated or stray event would raise
        // the total.
        Assert.Equal(10, gateLog.Triggers.Count);
        Assert.Equal(5, carLog.Count("enter", gateCollider));
        Assert.Equal(5, carLog.Count("exit", gateCollider));

        // The low strip is only touched by the wheels, each of which enters and leaves once.
        foreach (var wheel in car.Wheels)
        {
            Assert.Equal(1, stripLog.Count("enter", wheel));
            Assert.Equal(1, stripLog.Count("exit", wheel));
        }

        Assert.Equal(8, stripLog.Triggers.Count);
        Assert.Empty(carLog.Collisions);
        Assert.True(car.Position.Z > 25f, "the trigger held the car back");
    }

    [Fact]
    public void Switching_a_trigger_off_or_destroying_the_car_inside_it_ends_the_overlap_once()
    {
        using var world = new PhysicsFixture();
        var zone = world.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(8f, 3f, 8f), trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var zoneCollider = zone.GetComponent<BoxCollider>()!;
        var car = world.Car(new Vector3(0f, 0.2f, 0f));
        var carLog = car.Root.AddComponent<ContactRecorder>();
        world.RunSeconds(1f);
        Assert.Equal(5, carLog.Count("enter", zoneCollider));

        // Disabling the collider has to end all five overlaps although nothing moved.
        zoneCollider.Enabled = false;
        world.RunSeconds(0.5f);
        Assert.Equal(5, carLog.Count("exit", zoneCollider));

        zoneCollider.Enabled = true;
        world.RunSeconds(0.5f);
        // The recorder never clears its lists, so five new enters on top of the first five make
        // ten.
        Assert.Equal(10, carLog.Count("enter", zoneCollider));
        var enteredSoFar = zoneLog.Triggers.Count(t => t.Event == "enter");

        car.Root.Destroy();
        world.RunSeconds(0.5f);
        // Compares totals over the whole run: the exits from the switch-off plus those from the
        // destruction must equal all enters.
        Assert.Equal(enteredSoFar, zoneLog.Triggers.Count(t => t.Event == "exit"));
        // Equal totals could hide one collider leaving twice and another never, so each is
        // balanced separately.
        Assert.All(zoneLog.Triggers.GroupBy(t => t.Other), g => Assert.Equal(g.Count(t => t.Event == "enter"), g.Count(t => t.Event == "exit")));
    }
}
