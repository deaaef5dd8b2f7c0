/*
 * Compares the world pose a Transform reports with one recomputed here from the local poses up the
 * parent chain, and checks when Version changes. A Rig builds a small hierarchy in the test's
 * Runtime; ReadEverything fills its caches, a case from Changes alters it, and AfreshMatches
 * compares both results with exact equality. The Fresh helpers read only local values and Parent,
 * so a stale cache cannot leak into the expected side. Further tests cover path lookup with Find
 * and the allocations of repeated reads.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Core;

/// <summary>
/// The cached world pose must never go stale, and must equal to the bit what working it out afresh from
/// the local poses gives (the physics replay is compared bit for bit).
/// </summary>
public sealed class TransformCacheTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>Root, A, B, C in a chain, with D a second child of A; Other is a separate root.</summary>
    public sealed class Rig
    {
        public Rig(Runtime runtime)
        {
            // A parent has to exist before its children, since Make takes it as an argument. The
            // turned and unevenly scaled links make the order of scaling, turning and moving show
            // in the result.
            Root = Make(runtime, "Root", null, new(10f, 1f, -3f), GameMath.Euler(5f, 90f, 0f), new(2f, 2f, 2f));
            A = Make(runtime, "A", Root, new(1f, 0.5f, 2f), GameMath.Euler(0f, -30f, 10f), new(1f, 0.5f, 1.5f));
            B = Make(runtime, "B", A, new(0f, 2f, 1f), GameMath.Euler(20f, 45f, 0f), Vector3.One);
            C = Make(runtime, "C", B, new(0.3f, -0.7f, 4f), GameMath.Euler(0f, 0f, 33f), new(0.25f, 1f, 1f));
            D = Make(runtime, "D", A, new(-2f, 0f, 0f), Quaternion.Identity, Vector3.One);
            Other = Make(runtime, "Other", null, new(-5f, 0f, 7f), GameMath.Euler(0f, 180f, 0f), new(3f, 1f, 1f));
        }

        public Transform Root { get; }

        public Transform A { get; }

        public Transform B { get; }

        public Transform C { get; }

        public Transform D { get; }

        public Transform Other { get; }

        /// <summary>
        /// Lists parents before their children, so a loop over it reads a child after its
        /// ancestors.
        /// </summary>
        public Transform[] All => [Root, A, B, C, D, Other];

        private static Transform Make(Runtime runtime, string name, Transform? parent, Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var t = runtime.CreateObject(name, parent?.SceneObject).Transform;
            // The values are set after the object has its parent, so they are relative to that
            // parent and not to the world.
            t.LocalPosition = position;
            t.LocalRotation = rotation;
            t.LocalScale = scale;
            return t;
        }
    }

    /// <summary>What changes, and which transforms move in the world (so must show a new version).</summary>
    public static TheoryData<string, Action<Rig>, string[]> Changes => new()
    {
        { "root moves", r => r.Root.Position += new Vector3(0f, 3f, 1f), ["Root", "A", "B", "C", "D"] },
        { "root turns", r => r.Root.Rotate(new Vector3(10f, 25f, -5f)), ["Root", "A", "B", "C", "D"] },
        { "root scales", r => r.Root.LocalScale = new Vector3(1f, 3f, 0.5f), ["Root", "A", "B", "C", "D"] },
        { "a middle link moves", r => r.B.LocalPosition += Vector3.UnitX, ["B", "C"] },
        { "a middle link turns in the world", r => r.B.Rotation = GameMath.Euler(0f, 12f, 0f), ["B", "C"] },
        { "a world setter on a deep child", r => r.C.SetPositionAndRotation(new(1f, 2f, 3f), GameMath.Euler(0f, 70f, 0f)), ["C"] },
        { "re-parented keeping the world pose", r => r.B.SetParent(r.Other), ["B", "C"] },
        { "re-parented keeping the local pose", r => r.B.SetParent(r.Other, keepWorldPose: false), ["B", "C"] },
        { "made a root", r => r.A.SetParent(null, keepWorldPose: false), ["A", "B", "C", "D"] },
        { "a link changes, then the root, nothing read between", r =>
            {
                // Nothing is read between the two writes, so B, C and D are already out of date
                // from A's change when the root's change reaches them.
                r.A.LocalRotation = GameMath.Euler(0f, 60f, 0f);
                r.Root.Position += Vector3.UnitY;
            }, ["Root", "A", "B", "C", "D"] },
        { "the root changes, a grandchild is read, the root changes again", r =>
            {
                r.Root.Position += Vector3.UnitY;
                // This read brings C up to date again in mid-change, so the turn that follows must
                // make it stale a second time.
                _ = r.C.Position;
                r.Root.Rotate(new Vector3(0f, 40f, 0f));
            }, ["Root", "A", "B", "C", "D"] },
        { "a grandchild's rotation is read while its parents are stale, then a parent turns", r =>
            {
                r.Root.LocalScale = new Vector3(4f);
                // Only the rotation is asked for here, while the scale above it has just changed;
                // the position and matrix must not pass for fresh because of it.
                _ = r.C.Rotation;
                r.A.Rotate(new Vector3(15f, 0f, 0f));
            }, ["Root", "A", "B", "C", "D"] },
        { "the root moves, then only a grandchild's rotation is read", r =>
            {
                r.Root.Position += Vector3.UnitZ;
                // A move leaves the rotation as it was, so this read returns the right value even
                // from an old cache. The position must still be recomputed afterwards.
                _ = r.C.Rotation;
            }, ["Root", "A", "B", "C", "D"] },
        { "only sibling order changes", r => r.D.SetAsFirstSibling(), [] },
    };

    /// <summary>
    /// Warms the caches, applies one change, then checks poses and versions for the whole rig,
    /// including the transforms that should not have been touched.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void The_world_pose_after_a_change_is_what_working_it_out_afresh_gives(string change, Action<Rig> apply, string[] moved)
    {
        var rig = new Rig(_runtime);
        var versions = new Dictionary<Transform, int>();
        foreach (var t in rig.All)
        {
            // Every cache warm, every version seen, as after a frame that drew and simulated everything.
            ReadEverything(t);
            versions[t] = t.Version;
        }

        apply(rig);

        foreach (var t in rig.All)
        {
            var name = t.SceneObject.Name;
            Assert.True(AfreshMatches(t), $"{change}: {name}'s cached world pose differs from the fresh one");
            // Comparing two booleans catches both errors: a version that stayed although the
            // transform is listed, and one that moved although it is not. For "a middle link
            // moves", B and C must differ while Root, A, D and Other must not. Re-parenting B with
            // its world pose kept still counts as a change for B and C.
            Assert.True(moved.Contains(name) == (t.Version != versions[t]), $"{change}: {name}'s version {(moved.Contains(name) ? "must" : "must not")} move on");
        }

        // And read again, now that every cache was filled in the new state.
        Assert.All(rig.All, t => Assert.True(AfreshMatches(t), $"{change}: {t.SceneObject.Name} on a second read"));
    }

    [Fact]
    public void A_version_read_while_the_pose_is_stale_still_moves_on_at_the_next_change()
    {
        // What the physics does with a level collider: it remembers the version and reads the pose only when it moved.
        var rig = new Rig(_runtime);
        rig.Root.Position += Vector3.UnitX;
        // No pose has been read since the move above, so this version is taken while C's cached
        // pose is out of date. The next change must still give a different number.
        var seen = rig.C.Version;

        rig.Root.Position += Vector3.UnitX;
        Assert.NotEqual(seen, rig.C.Version);

        seen = rig.C.Version;
        rig.A.LocalScale *= 2f;
        Assert.NotEqual(seen, rig.C.Version);
        Assert.True(AfreshMatches(rig.C));
    }

    [Fact]
    public void A_destroyed_child_still_follows_the_parent_it_was_taken_from()
    {
        var rig = new Rig(_runtime);
        ReadEverything(rig.C);
        rig.B.SceneObject.Destroy();
        // A whole frame passes after Destroy, so the checks see the state it leaves behind and not
        // just the moment of the call.
        _runtime.RunFrame(1f / 60f);

        rig.Root.Rotate(new Vector3(0f, 30f, 0f));
        rig.A.LocalPosition += Vector3.UnitY;

        // The expected pose goes through B's Parent, so the cache has to agree with the link B
        // still reports after being destroyed.
        Assert.True(AfreshMatches(rig.B));
        Assert.True(AfreshMatches(rig.C));
    }

    /// <summary>
    /// Paths are taken from Root, and null means no match. Empty segments are not skipped, so a
    /// trailing or doubled slash finds nothing, and "B" fails because it is a grandchild, not a
    /// direct child.
    /// </summary>
    public static TheoryData<string, string?> Paths => new()
    {
        { "A", "A" },
        { "A/B/C", "C" },
        { "A/D", "D" },
        { "A/X", null },
        { "A/B/C/", null },
        { "A//B", null },
        { "", null },
        { "B", null },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Find_walks_a_path_of_child_names(string path, string? found)
    {
        var rig = new Rig(_runtime);

        Assert.Equal(found, rig.Root.Find(path)?.SceneObject.Name);
    }

    [Fact]
    public void Find_and_reads_of_a_still_transform_allocate_nothing()
    {
        var rig = new Rig(_runtime);
        // One round before measuring fills the caches and runs the code once, so first-use costs
        // stay out of the count.
        var sum = ReadAndFind(rig, 1);

        Assert.Equal(0, Allocations.Fewest(() => sum += ReadAndFind(rig, 1000)));
        Assert.True(float.IsFinite(sum.X));
    }

    private static Vector3 ReadAndFind(Rig rig, int times)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < times; i++)
        {
            sum += rig.Root.Find("A/B/C")!.Position;
            // Covers the lookup that fails part way, which must not allocate either; it adds zero
            // as long as nothing is found.
            sum += rig.Root.Find("A/Missing") is null ? Vector3.Zero : Vector3.One;
            sum += Vector3.Transform(rig.C.Forward, rig.C.Rotation) + rig.C.LossyScale + rig.C.LocalToWorld.Translation;
            sum += new Vector3(rig.C.Version);
        }

        return sum;
    }

    /// <summary>
    /// The values are thrown away because the reads themselves are what fills the caches.
    /// </summary>
    private static void ReadEverything(Transform t)
    {
        _ = t.Position;
        _ = t.Rotation;
        _ = t.LossyScale;
        _ = t.LocalToWorld;
        _ = t.Version;
    }

    /// <summary>
    /// Uses exact float equality, so the Fresh helpers must do the same operations in the same
    /// order as Transform. Even a regrouped multiplication can change the last bit and fail the
    /// tests.
    /// </summary>
    private static bool AfreshMatches(Transform t) =>
        t.Position == FreshPosition(t) && t.Rotation == FreshRotation(t) && t.LossyScale == FreshScale(t) &&
        t.LocalToWorld == FreshMatrix(t) && t.Forward == Vector3.Transform(Vector3.UnitZ, FreshRotation(t));

    // The world pose worked out from the local poses alone, up the chain, with no cache anywhere.
    private static Vector3 FreshPosition(Transform t) => t.Parent is null ? t.LocalPosition : FreshPoint(t.Parent, t.LocalPosition);

    /// <summary>
    /// Scales, turns, then moves the point into the parent's space, and repeats this with the
    /// parent until there is none.
    /// </summary>
    private static Vector3 FreshPoint(Transform t, Vector3 local)
    {
        var p = Vector3.Transform(local * t.LocalScale, t.LocalRotation) + t.LocalPosition;
        return t.Parent is null ? p : FreshPoint(t.Parent, p);
    }

    /// <summary>
    /// The child's rotation is the right operand, so it applies first and the parent's after it.
    /// Normalizing happens at each level below the root, because doing it once at the end could
    /// round differently.
    /// </summary>
    private static Quaternion FreshRotation(Transform t) =>
        t.Parent is null ? t.LocalRotation : Quaternion.Normalize(FreshRotation(t.Parent) * t.LocalRotation);

    /// <summary>
    /// Multiplies per axis and ignores rotation. For C that is (2, 2, 2) * (1, 0.5, 1.5) * (1, 1,
    /// 1) * (0.25, 1, 1) = (0.5, 1, 3).
    /// </summary>
    private static Vector3 FreshScale(Transform t) => t.Parent is null ? t.LocalScale : FreshScale(t.Parent) * t.LocalScale;

    /// <summary>
    /// System.Numerics treats vectors as rows, so the leftmost matrix applies first: scale,
    /// rotation, translation, then the parent's matrix.
    /// </summary>
    private static Matrix4x4 FreshMatrix(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * FreshMatrix(t.Parent);
    }
}
