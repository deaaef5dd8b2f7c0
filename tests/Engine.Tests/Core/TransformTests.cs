/*
 * Checks Transform's conversions between local and world space, its parenting rules and LookAt
 * against values worked out by hand. The constructor sets up one moved, turned and scaled parent,
 * which most of the tests use directly or attach a child to. xUnit constructs the class anew for
 * each test case, so changes to that parent do not carry over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly Runtime _runtime = new();
    private readonly Transform _parent;

    public TransformTests()
    {
        // At (10, 0, 0), turned right by 90 degrees, twice as large.
        _parent = _runtime.CreateObject("Parent").Transform;
        _parent.Position = new Vector3(10f, 0f, 0f);
        _parent.Rotation = GameMath.Euler(0f, 90f, 0f);
        _parent.LocalScale = new Vector3(2f);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// For (1, 2, 3), doubling gives (2, 4, 6), the turn sends Z to X and X to -Z, giving (6, 4,
    /// -2), and adding the position gives (16, 4, -2).
    /// </summary>
    public static TheoryData<Vector3, Vector3> LocalToWorldPoints => new()
    {
        { Vector3.Zero, new(10, 0, 0) },
        { Vector3.UnitZ, new(12, 0, 0) },
        { Vector3.UnitX, new(10, 0, -2) },
        { new(0, 1, 0), new(10, 2, 0) },
        { new(1, 2, 3), new(16, 4, -2) },
    };

    /// <summary>
    /// Checks both directions twice, through the point methods and through the matrices, so the two
    /// routes must agree.
    /// </summary>
    [Theory]
    [MemberData(nameof(LocalToWorldPoints))]
    public void Points_move_between_local_and_world_space(Vector3 local, Vector3 world)
    {
        MathAssert.Close(world, _parent.TransformPoint(local));
        MathAssert.Close(local, _parent.InverseTransformPoint(world));
        MathAssert.Close(world, Vector3.Transform(local, _parent.LocalToWorld));
        MathAssert.Close(local, Vector3.Transform(world, _parent.WorldToLocal));
    }

    [Fact]
    public void Directions_ignore_scale_and_vectors_do_not()
    {
        MathAssert.Close(Vector3.UnitX, _parent.Forward);
        MathAssert.Close(-Vector3.UnitZ, _parent.Right);
        MathAssert.Close(Vector3.UnitX, _parent.TransformDirection(Vector3.UnitZ));
        MathAssert.Close(Vector3.UnitZ, _parent.InverseTransformDirection(Vector3.UnitX));
        // The scale of 2 lengthens the vector, but the parent's position at x = 10 is not added.
        MathAssert.Close(new Vector3(2f, 0f, 0f), _parent.TransformVector(Vector3.UnitZ));
    }

    [Fact]
    public void Parenting_keeps_the_world_pose_unless_told_otherwise()
    {
        var child = _runtime.CreateObject("Child").Transform;
        child.Position = new Vector3(1f, 2f, 3f);
        child.Rotation = GameMath.Euler(10f, 20f, 30f);

        child.SetParent(_parent);

        MathAssert.Close(new Vector3(1f, 2f, 3f), child.Position);
        MathAssert.SameRotation(GameMath.Euler(10f, 20f, 30f), child.Rotation);
        MathAssert.Close(Vector3.One, child.LossyScale);
        MathAssert.Close(new Vector3(0.5f), child.LocalScale);
        // The offset from the parent is (-9, 2, 3). Undoing the turn gives (-3, 2, -9), and
        // halving that for the scale gives the expected values.
        MathAssert.Close(new Vector3(-1.5f, 1f, -4.5f), child.LocalPosition);

        child.SetParent(null);
        MathAssert.Close(new Vector3(1f, 2f, 3f), child.Position);

        // The child is a root at this point, so its local position is also its world position
        // until the next call puts it under the parent.
        child.LocalPosition = Vector3.UnitZ;
        child.SetParent(_parent, keepWorldPose: false);
        MathAssert.Close(Vector3.UnitZ, child.LocalPosition);
        MathAssert.Close(new Vector3(12f, 0f, 0f), child.Position);
        // With the child attached, the parent is the one root left in the scene.
        Assert.Equal(0, _runtime.ActiveScene.RootCount - 1);
    }

    [Fact]
    public void Moving_a_parent_moves_its_child_in_the_world()
    {
        var child = _runtime.CreateObject("Child", _parent.SceneObject).Transform;
        child.LocalPosition = Vector3.UnitZ;
        var version = child.Version;

        _parent.Position += new Vector3(0f, 5f, 0f);
        _parent.Rotate(new Vector3(0f, 90f, 0f));

        // The two turns add up to 180 degrees, so the child's offset of 2 along Z points to -Z
        // from the parent's new place at (10, 5, 0).
        MathAssert.Close(new Vector3(10f, 5f, -2f), child.Position);
        MathAssert.Close(-Vector3.UnitZ, child.Forward);
        Assert.True(child.Version > version);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        var child = _runtime.CreateObject("Child", _parent.SceneObject).Transform;

        // Accepting this would close a loop, and a walk up the parents would never reach a root.
        Assert.Throws<InvalidOperationException>(() => _parent.SetParent(child));
    }

    [Fact]
    public void LookAt_points_the_forward_axis_at_the_target_with_up_kept_upright()
    {
        var camera = _runtime.CreateObject("Camera").Transform;
        camera.Position = new Vector3(0f, 5f, -5f);

        camera.LookAt(Vector3.Zero);

        // The direction from (0, 5, -5) to the origin is (0, -5, 5). Looking down is a positive
        // pitch, hence 45 degrees about X below.
        MathAssert.Close(Vector3.Normalize(new Vector3(0f, -1f, 1f)), camera.Forward);
        MathAssert.Close(Vector3.Normalize(new Vector3(0f, 1f, 1f)), camera.Up);
        MathAssert.Close(new Vector3(45f, 0f, 0f), camera.EulerAngles, 1e-3f);
    }
}
