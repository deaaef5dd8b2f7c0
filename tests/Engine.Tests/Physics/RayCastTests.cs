/*
 * Checks what a ray cast reports: the nearest collider, its point, normal and distance, the length
 * limit, and what it passes through. Boxes and the car are set along +z at known places, so each
 * expected distance follows from a centre minus a half size. The last test drops a ray on each
 * collider shape in turn to check how size, centre and scale combine.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RayCastTests
{
    [Fact]
    public void A_ray_reports_the_nearest_collider_with_point_normal_and_distance()
    {
        using var world = new PhysicsFixture(floor: false);
        var near = world.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        world.Box("Far", new Vector3(0f, 0f, 10f), Vector3.One);

        // The direction is three units long on purpose: the distance must still come out in world
        // units, 5 − 0.5 = 4.5, and not as 1.5 multiples of the direction.
        Assert.True(world.Runtime.Physics.RayCast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit));
        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    /// <summary>
    /// The box's near face is at 4.5, so a ray of 4 falls short and one of 4.6 reaches it.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(4.6f, true)]
    public void A_ray_stops_at_its_length(float length, bool hits)
    {
        using var world = new PhysicsFixture(floor: false);
        world.Box("Near", new Vector3(0f, 0f, 5f), Vector3.One);
        Assert.Equal(hits, world.Runtime.Physics.RayCast(Vector3.Zero, Vector3.UnitZ, out _, length));
    }

    /// <summary>
    /// Along the ray lie the trigger from z = 2.5, the car round z = 10 and the wall from z = 19.5.
    /// The first cast must skip the trigger and stop at the car, the second must skip both.
    /// </summary>
    [Fact]
    public void A_ray_passes_through_triggers_and_optionally_through_the_casters_own_body()
    {
        using var world = new PhysicsFixture();
        world.Box("Zone", new Vector3(0f, 0.6f, 3f), new Vector3(4f, 2f, 1f), trigger: true);
        var car = world.Car(new Vector3(0f, 0.2f, 10f));
        var wall = world.Box("Wall", new Vector3(0f, 0.6f, 20f), new Vector3(4f, 2f, 1f));
        world.Run(1);
        var physics = world.Runtime.Physics;
        var origin = new Vector3(0f, 0.6f, 0f);

        Assert.True(physics.RayCast(origin, Vector3.UnitZ, out var blocked));
        Assert.Same(car.Body, blocked.RigidBody);

        Assert.True(physics.RayCast(origin, Vector3.UnitZ, out var past, ignore: car.Body));
        Assert.Same(wall, past.Collider.SceneObject);
        // The wall has a collider but no rigid body, so the hit carries none.
        Assert.Null(past.RigidBody);
    }

    /// <summary>
    /// The last value is the world height of the top: 1 for the object, 1 for the raised centre,
    /// then the doubled half height. The capsule gives 1 + 1 + 1.5 = 3.5; the frustum's points
    /// start at its base, so its full height counts, 1 + 1 + 2 = 4. Each read builds new colliders,
    /// as the test attaches the one it is given to an object in its own world.
    /// </summary>
    public static TheoryData<string, Collider, float> Shapes => new()
    {
        // Each stands on an object at y = 1 scaled by two, its centre moved up by half a unit (one world unit).
        { "box", new BoxCollider { Size = new Vector3(1f, 1f, 1f), Center = new Vector3(0f, 0.5f, 0f) }, 3f },
        { "sphere", new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 0.5f, 0f) }, 3f },
        { "capsule", new CapsuleCollider { Radius = 0.25f, Height = 1.5f, Center = new Vector3(0f, 0.5f, 0f) }, 3.5f },
        { "convex mesh", new ConvexMeshCollider { Points = Frustum, Center = new Vector3(0f, 0.5f, 0f) }, 4f },
    };

    // A square frustum, one unit tall, its base on the object's origin.
    private static Vector3[] Frustum =>
        [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f),
         new(-0.25f, 1f, -0.25f), new(0.25f, 1f, -0.25f), new(-0.25f, 1f, 0.25f), new(0.25f, 1f, 0.25f)];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_collider_shape_is_hit_where_its_size_centre_and_scale_put_it(string shape, Collider collider, float top)
    {
        using var world = new PhysicsFixture(floor: false);
        var o = world.Runtime.CreateObject(shape);
        o.Transform.Position = new Vector3(0f, 1f, 0f);
        o.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        o.AddComponent(collider);

        Assert.True(world.Runtime.Physics.RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(top, hit.Point.Y, 2);
        // Straight above the centre even the round shapes have a normal pointing up, so one check
        // serves all four.
        Assert.Equal(1f, hit.Normal.Y, 2);
    }
}
