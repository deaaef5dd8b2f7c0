/*
 * Compares ray casts against a gathered set of nearby colliders with the same casts against the
 * whole world. Clutter builds the shared scene, GatherNearby fills a NearbyColliders for a box,
 * and rays then go to both. The set is a snapshot: it has to be gathered again before it reflects
 * a changed scene.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class NearbyCollidersTests
{
    /// <summary>
    /// A cluttered corner: turned and plain boxes, a sphere, a capsule, a trigger, a car that casts past
    /// itself, and a box far outside the gathered region that a long ray would reach.
    /// </summary>
    private static (PhysicsFixture World, TestCar Car) Clutter()
    {
        var world = new PhysicsFixture();
        world.Box("Wall", new Vector3(0f, 0.6f, 4f), new Vector3(4f, 1.2f, 0.3f));
        world.Box("Turned", new Vector3(2.5f, 0.5f, 1f), new Vector3(1f, 1f, 2f), Quaternion.CreateFromYawPitchRoll(0.6f, 0.1f, 0.2f));
        world.Box("Kerb", new Vector3(-2f, 0.08f, 0f), new Vector3(0.3f, 0.16f, 6f));
        world.Box("Zone", new Vector3(0f, 0.5f, -2.5f), new Vector3(3f, 1f, 1f), trigger: true);
        world.Box("Beyond", new Vector3(0f, 0.5f, 30f), new Vector3(6f, 1f, 1f));
        var ball = world.Runtime.CreateObject("Ball");
        ball.Transform.Position = new Vector3(-1.5f, 0.4f, 2.5f);
        ball.AddComponent(new SphereCollider { Radius = 0.4f });
        var post = world.Runtime.CreateObject("Post");
        post.Transform.Position = new Vector3(1.2f, 0.75f, -1.8f);
        post.AddComponent(new CapsuleCollider { Radius = 0.2f, Height = 1.5f });
        var car = world.Car(new Vector3(0f, 0.2f, 0f), yawDegrees: 10f);
        // Half a second of steps lets the car settle before anything is gathered.
        world.Run(30);
        return (world, car);
    }

    [Fact]
    public void Rays_inside_the_gathered_box_meet_what_the_world_meets_to_the_bit()
    {
        var (world, car) = Clutter();
        // Clutter hands over ownership of the world, so the test has to dispose it.
        using var _ = world;
        var physics = world.Runtime.Physics;
        var min = new Vector3(-4f, 0f, -4f);
        var max = new Vector3(4f, 2f, 4.5f);
        var nearby = new NearbyColliders();
        // Passing the car's body leaves its colliders out of the set; the world cast below is
        // given the same body so that both skip the same things.
        physics.GatherNearby(min, max, nearby, car.Body);

        // A fixed seed repeats the same rays on each run, so a failing ray can be found again.
        var random = new Random(17);
        var hits = 0;
        for (var i = 0; i < 4000; i++)
        {
            // Both ends lie inside the gathered box, so no ray can meet a collider that the
            // gathering was entitled to leave out.
            var from = Lerp(min, max, random);
            var to = Lerp(min, max, random);
            var ray = to - from;
            var length = ray.Length();

            // Half the rays unit length and bounded by distance, half of any length: both must agree.
            var direction = i % 2 == 0 ? ray / length : ray;
            var expected = physics.RayCast(from, direction, out var want, length, car.Body);
            var actual = nearby.RayCast(from, direction, out var got, length);

            Assert.Equal(expected, actual);
            if (!expected)
            {
                continue;
            }

            hits++;
            Assert.Same(want.Collider, got.Collider);
            // Compares bit patterns, so even a rounding difference in the last place fails.
            Assert.Equal(BitConverter.SingleToInt32Bits(want.Distance), BitConverter.SingleToInt32Bits(got.Distance));
            Assert.Equal(want.Point, got.Point);
            Assert.Equal(want.Normal, got.Normal);
        }

        // The fixture is cluttered enough that the comparison is mostly about hits.
        Assert.InRange(hits, 500, 4000);
    }

    [Fact]
    public void Gathering_keeps_only_solid_colliders_near_the_box_and_passes_over_the_casters_own_body()
    {
        var (world, car) = Clutter();
        using var _ = world;
        var nearby = new NearbyColliders();
        world.Runtime.Physics.GatherNearby(new Vector3(-1.2f, 0f, -3f), new Vector3(1.3f, 1.5f, 4f), nearby, car.Body);

        var names = Enumerable.Range(0, nearby.Count).Select(i => nearby[i].SceneObject.Name).Order().ToArray();
        // Zone is inside the box but is a trigger. The ball spans x from -1.9 to -1.1 and so just
        // reaches in past -1.2, while the kerb ends at -1.85 and stays out.
        Assert.Equal(["Ball", "Floor", "Post", "Wall"], names);

        // Without the car to pass over, its body box is in the way of a ray from inside the gathered box.
        world.Runtime.Physics.GatherNearby(new Vector3(-1.2f, 0f, -3f), new Vector3(1.3f, 1.5f, 4f), nearby);
        // The ray runs from z = -2.9 to 0.1 and meets the rear of the body box near z = -2. It
        // starts inside Zone, which must not count as a hit.
        Assert.True(nearby.RayCast(new Vector3(0f, 0.9f, -2.9f), Vector3.UnitZ, out var hit, 3f));
        Assert.Same(car.Body, hit.RigidBody);
    }

    [Fact]
    public void What_was_gathered_stays_as_it_was_until_gathered_again()
    {
        using var world = new PhysicsFixture(floor: false);
        var nearby = new NearbyColliders();
        world.Runtime.Physics.GatherNearby(new Vector3(-1f), new Vector3(1f, 1f, 6f), nearby);
        Assert.Equal(0, nearby.Count);

        world.Box("Late", new Vector3(0f, 0f, 5f), Vector3.One);
        // The box now stands in the ray's path but was added after the gathering, so the old set
        // must still miss it.
        Assert.False(nearby.RayCast(Vector3.Zero, Vector3.UnitZ, out _, 6f));

        world.Runtime.Physics.GatherNearby(new Vector3(-1f), new Vector3(1f, 1f, 6f), nearby);
        Assert.True(nearby.RayCast(Vector3.Zero, Vector3.UnitZ, out var hit, 6f));
        // The box is 1 m deep around z = 5, so its near face is 4.5 m from the origin.
        Assert.Equal(4.5f, hit.Distance, 3);
    }

    private static Vector3 Lerp(Vector3 min, Vector3 max, Random random) =>
        new(Between(min.X, max.X, random), Between(min.Y, max.Y, random), Between(min.Z, max.Z, random));

    /// <summary>
    /// NextSingle is at least 0 and below 1, so the result runs from a towards b.
    /// </summary>
    private static float Between(float a, float b, Random random) => a + ((b - a) * random.NextSingle());
}
