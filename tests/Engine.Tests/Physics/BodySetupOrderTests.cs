/*
 * Each test makes a box with a rigid body and a collider, applies a setting at one of four moments
 * in the object's life, and expects the same physical result. Build holds that timing logic; the
 * Rows table holds the settings and how to observe them. Checks go through the simulation or a ray
 * cast where they can, since a property may read back correctly without having reached the body.
 * Settings pairs the rows with the moments, and a separate test covers centre of mass with both
 * component orders.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Tuning given to a rigid body or collider before it is in the physics world (while it is being built,
/// inside a template, on an inactive object) must be kept and applied when the body is made.
/// </summary>
public class BodySetupOrderTests
{
    /// <summary>
    /// Build calls its set callback at just one of these moments. BeforeAttach and AfterEnable use
    /// an object that is active from the start.
    /// </summary>
    public enum SetAt
    {
        BeforeAttach,
        InTemplateBuilder,
        WhileInactive,
        AfterEnable,
    }

    /// <summary>
    /// A quarter turn makes local and world offsets differ, so mixing the two up shows in the
    /// results: local z points along world x.
    /// </summary>
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    public static TheoryData<SetAt, bool> CentreOfMassOrders()
    {
        var data = new TheoryData<SetAt, bool>();
        // Four moments times two component orders gives eight cases.
        foreach (var when in Enum.GetValues<SetAt>())
        {
            data.Add(when, false);
            data.Add(when, true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CentreOfMassOrders))]
    public void A_resting_box_keeps_its_pose_whenever_its_centre_of_mass_is_given(SetAt when, bool colliderFirst)
    {
        using var world = new PhysicsFixture();
        var com = new Vector3(0.2f, -0.3f, 0.1f);
        // The unit box has a half height of 0.5, so at y = 0.5 its underside is at y = 0.
        var start = new Vector3(1f, 0.5f, 2f);
        var (box, rb, _) = Build(world, when, start, new BoxCollider(), (b, _) => b.CenterOfMass = com, colliderFirst);

        Assert.Equal(com, rb.CenterOfMass);
        // The body's position must mean the object's origin, not its centre of mass; confusing the
        // two would shift the pose by the offset.
        AssertNear(start, rb.Position, 1e-5f, "body pose before the first step");
        AssertNear(box.Transform.TransformPoint(com), rb.WorldCenterOfMass, 1e-5f, "centre of mass before the first step");
        // The absolute value accepts either sign of the quaternion, as both describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(Turned, rb.Rotation)) > 1f - 1e-5f);

        // The first step is checked alone, so a jump when the body is made is told apart from slow
        // drift over the remaining 59.
        world.Run(1);
        AssertNear(start, box.Transform.Position, 0.02f, "after the first step");
        world.Run(59);
        AssertNear(start, box.Transform.Position, 0.02f, "after a second");
        AssertNear(rb.Position, box.Transform.Position, 1e-4f, "transform against body");
    }

    public static TheoryData<string, SetAt> Settings()
    {
        var data = new TheoryData<string, SetAt>();
        // Only the name goes into the test data; the test looks the row up again, so delegates
        // stay out of the case list.
        foreach (var name in Rows.Keys)
        {
            foreach (var when in Enum.GetValues<SetAt>())
            {
                data.Add(name, when);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_setting_takes_effect_whenever_it_is_given(string setting, SetAt when)
    {
        // Without a floor nothing else can hold a body up, slow it, or get in the way of a ray.
        using var world = new PhysicsFixture(floor: false);
        var row = Rows[setting];
        // Make returns a new collider for each case, so no state passes between cases that share a
        // row.
        var (o, rb, collider) = Build(world, when, Vector3.Zero, row.Make(), row.Set);
        row.Check(world, o, rb, collider);
    }

    /// <summary>
    /// Make creates the collider in its starting state, Set applies the setting under test, and
    /// Check observes the effect once Build has returned.
    /// </summary>
    private sealed record Row(Func<Collider> Make, Action<RigidBody, Collider> Set, Action<PhysicsFixture, SceneObject, RigidBody, Collider> Check);

    /// <summary>
    /// Adding an entry adds a case for each SetAt value. Set must touch only the body and collider
    /// it is given, because it may run before either has an object.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["mass"] = new(() => new BoxCollider(), (rb, _) => rb.Mass = 4f, (_, _, rb, _) =>
        {
            Assert.Equal(4f, rb.Mass);
            // An impulse of 8 on a mass of 4 gives a speed of 2, which shows that the simulated
            // mass changed and not just the property.
            rb.AddImpulse(new Vector3(8f, 0f, 0f));
            Assert.Equal(2f, rb.Velocity.X, 4);
        }),
        ["drag"] = new(() => new BoxCollider(), (rb, _) => rb.Drag = 5f, (world, _, rb, _) =>
        {
            rb.Velocity = new Vector3(10f, 0f, 0f);
            world.Run(60);
            // Drag divides the speed by 1 + 5/60 in each step, so after 60 steps 10 has dropped to
            // about 0.08.
            Assert.Equal(10f / MathF.Pow(1f + (5f / 60f), 60f), rb.Velocity.X, 2);
        }),
        ["angular drag"] = new(() => new BoxCollider(), (rb, _) => rb.AngularDrag = 5f, (world, _, rb, _) =>
        {
            rb.AngularVelocity = new Vector3(0f, 3f, 0f);
            world.Run(60);
            Assert.Equal(3f / MathF.Pow(1f + (5f / 60f), 60f), rb.AngularVelocity.Y, 2);
        }),
        ["gravity off"] = new(() => new BoxCollider(), (rb, _) => rb.UseGravity = false, (world, o, _, _) =>
        {
            world.Run(60);
            Assert.Equal(0f, o.Transform.Position.Y, 4);
        }),
        ["kinematic"] = new(() => new BoxCollider(), (rb, _) => rb.IsKinematic = true, (world, o, rb, _) =>
        {
            world.Run(60);
            Assert.Equal(Vector3.Zero, o.Transform.Position);
            // A kinematic body takes its pose from the transform, so after one step its centre of
            // mass must be at the new place.
            o.Transform.Position = new Vector3(2f, 0f, 0f);
            world.Run(1);
            AssertNear(new Vector3(2f, 0f, 0f), rb.WorldCenterOfMass, 1e-4f, "kinematic body following its transform");
        }),
        ["centre of mass"] = new(() => new BoxCollider(), (rb, _) => rb.CenterOfMass = new Vector3(1f, 0f, 0f), (world, o, rb, _) =>
        {
            world.Run(1);
            // TransformPoint includes the quarter turn, so an offset applied along world axes
            // would miss.
            AssertNear(o.Transform.TransformPoint(new Vector3(1f, 0f, 0f)), rb.WorldCenterOfMass, 1e-4f, "centre of mass from the object");
        }),
        ["velocity"] = new(() => new BoxCollider(), (rb, _) => rb.Velocity = new Vector3(3f, 0f, 0f), (world, _, rb, _) =>
        {
            world.Run(60);
            // Sixty steps make one second, so a speed of 3 covers about 3 units; one decimal
            // leaves room for small losses.
            Assert.Equal(3f, rb.Position.X, 1);
        }),
        ["angular velocity"] = new(() => new BoxCollider(), (rb, _) => rb.AngularVelocity = new Vector3(0f, 2f, 0f), (world, o, _, _) =>
        {
            world.Run(30);
            var forward = o.Transform.Forward;
            // The object starts with its forward at an angle of π/2, which is subtracted. Half a
            // second at 2 radians per second adds about 1, and the sum stays below π, so Atan2
            // does not wrap.
            Assert.InRange(MathF.Atan2(forward.X, forward.Z) - (MathF.PI / 2f), 0.9f, 1.05f);
        }),
        ["box size"] = new(() => new BoxCollider(), (_, c) => ((BoxCollider)c).Size = new Vector3(2f), (world, _, _, _) => AssertRayHitsAt(world, new Vector3(5f, 0f, 0f), -Vector3.UnitX, 4f)),
        ["collider centre"] = new(() => new BoxCollider(), (_, c) => c.Center = new Vector3(0f, 0f, 1f), (world, _, _, _) => AssertRayHitsAt(world, new Vector3(5f, 0f, 0f), -Vector3.UnitX, 3.5f)),
        ["sphere radius"] = new(() => new SphereCollider(), (_, c) => ((SphereCollider)c).Radius = 1.5f, (world, _, _, _) => AssertRayHitsAt(world, new Vector3(5f, 0f, 0f), -Vector3.UnitX, 3.5f)),
        ["capsule height"] = new(() => new CapsuleCollider(), (_, c) => ((CapsuleCollider)c).Height = 4f, (world, _, _, _) => AssertRayHitsAt(world, new Vector3(0f, 5f, 0f), -Vector3.UnitY, 3f)),
        ["trigger on"] = new(() => new BoxCollider(), (_, c) => c.IsTrigger = true, (world, _, _, c) =>
        {
            // The ray cast does not report triggers, so the same ray that hits a solid box at 4.5
            // must find nothing.
            Assert.False(world.Runtime.Physics.RayCast(new Vector3(5f, 0f, 0f), -Vector3.UnitX, out _));
            // The probe joins after the box is built, so the overlap is first seen in the steps
            // that follow, and must be reported as entered once.
            var probe = Probe(world);
            world.Run(2);
            Assert.Equal(1, probe.Count("enter", c));
        }),
        ["trigger off"] = new(() => new BoxCollider { IsTrigger = true }, (_, c) => c.IsTrigger = false, (world, _, _, _) =>
        {
            AssertRayHitsAt(world, new Vector3(5f, 0f, 0f), -Vector3.UnitX, 4.5f);
            var probe = Probe(world);
            world.Run(2);
            // Two solid colliders overlap here, so a trigger callback would mean the old flag was
            // still in use.
            Assert.Empty(probe.Triggers);
        }),
    };

    /// <summary>
    /// Makes a box object at <paramref name="position"/>, turned a quarter about y, and calls <paramref name="set"/>
    /// at the chosen point of its life.
    /// </summary>
    private static (SceneObject Object, RigidBody Body, T Collider) Build<T>(PhysicsFixture world, SetAt when, Vector3 position, T collider, Action<RigidBody, T> set, bool colliderFirst = false)
        where T : Collider
    {
        var rb = new RigidBody();
        if (when == SetAt.BeforeAttach)
        {
            set(rb, collider);
        }

        // Uses the body and collider created outside it, so it can fill only one object, and the
        // template made from it is good for one instance.
        void Fill(SceneObject o)
        {
            // Whichever component is added second completes the pair, so both orders need to give
            // the same body.
            if (colliderFirst)
            {
                o.AddComponent(collider);
                o.AddComponent(rb);
            }
            else
            {
                o.AddComponent(rb);
                o.AddComponent(collider);
            }

            if (when == SetAt.InTemplateBuilder)
            {
                set(rb, collider);
            }
        }

        SceneObject box;
        if (when == SetAt.InTemplateBuilder)
        {
            // The pose goes to Instantiate, while set runs inside the builder, before this call
            // returns.
            box = world.Runtime.Instantiate(new Template("Box", Fill), position, Turned);
        }
        else
        {
            box = world.Runtime.CreateObject("Box");
            // The pose is given before the components are added, so the body can be made in the
            // right place.
            box.Transform.Position = position;
            box.Transform.Rotation = Turned;
            // The object must be inactive before Fill, or the components would be attached to an
            // active one and the WhileInactive case would test nothing new.
            box.SetActive(when != SetAt.WhileInactive);
            Fill(box);
            if (when == SetAt.WhileInactive)
            {
                set(rb, collider);
                // Activation has to come after set; this is the point where the stored settings
                // must take effect.
                box.SetActive(true);
            }
        }

        if (when == SetAt.AfterEnable)
        {
            set(rb, collider);
        }

        return (box, rb, collider);
    }

    /// <summary>A kinematic box overlapping the origin that writes down its trigger callbacks.</summary>
    private static ContactRecorder Probe(PhysicsFixture world)
    {
        // Its centre, at x = 0.4, lies inside the unit box, whose face is at x = 0.5.
        var probe = world.Box("Probe", new Vector3(0.4f, 0f, 0f), new Vector3(0.5f));
        probe.AddComponent(new RigidBody { IsKinematic = true });
        return probe.AddComponent(new ContactRecorder());
    }

    /// <summary>
    /// Distances run from the origin to the near surface. A box of size 2 seen from x = 5 is hit at
    /// 5 - 1 = 4. A collider centre of local z = 1 lands at world x = 1 after the quarter turn, so
    /// its face is at 1.5 and the distance 3.5. A capsule of height 4 ends at y = 2, which is 3
    /// below a start at y = 5.
    /// </summary>
    private static void AssertRayHitsAt(PhysicsFixture world, Vector3 origin, Vector3 direction, float distance)
    {
        Assert.True(world.Runtime.Physics.RayCast(origin, direction, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
    }

    /// <summary>
    /// The text in what names the stage in the failure message, since one test calls this several
    /// times.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance, string what) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
}
