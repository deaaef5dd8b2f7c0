using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// The pose of a scene object: local position, rotation and scale relative to its parent, and the
/// world pose derived from them. The world is left-handed: x right, y up, z forward.
/// </summary>
/// <remarks>
/// The world pose is cached: a change of the local pose or of the parent marks this transform and its
/// subtree stale, and each world value is worked out again on its first read. Every cached value is
/// computed with exactly the operations, in exactly the order, of working it out from the local poses up
/// the chain, so a cached pose and a fresh one agree to the bit (the physics replay depends on that).
/// Invariant, per cached value: when it is stale here, it is stale in every descendant. That is what
/// lets the marking walk stop at a child that is already stale, and why a read validates the chain above.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Cached _valid;
    private int _version;
    private bool _uncached;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    [Flags]
    private enum Cached : byte
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        LossyScale = 4,
        LocalToWorld = 8,

        // Someone read the version since the last change; until then further changes need not count.
        VersionSeen = 16,
    }

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>
    /// Moves on with every change of this pose or of an ancestor's, so other systems notice motion with one
    /// compare. Changes that came while nobody read it may share one step: compare it, never count with it.
    /// </summary>
    public int Version
    {
        get
        {
            if ((_valid & Cached.VersionSeen) == 0)
            {
                MarkVersionSeen();
            }

            return _version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (roll z, then pitch x, then yaw y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => GameMath.ToEuler(_localRotation);
        set => LocalRotation = GameMath.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is not { } parent)
            {
                return _localPosition;
            }

            if ((_valid & Cached.Position) == 0)
            {
                // Validates the chain above (the invariant); the value itself comes from the local poses.
                _ = parent.Position;
                _worldPosition = parent.TransformPoint(_localPosition);
                Validate(Cached.Position);
            }

            return _worldPosition;
        }

        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is not { } parent)
            {
                return _localRotation;
            }

            if ((_valid & Cached.Rotation) == 0)
            {
                _worldRotation = Quaternion.Normalize(parent.Rotation * _localRotation);
                Validate(Cached.Rotation);
            }

            return _worldRotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => GameMath.ToEuler(Rotation);
        set => Rotation = GameMath.Euler(value);
    }

    /// <summary>The product of the scales down the hierarchy (exact only without rotated, non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is not { } parent)
            {
                return _localScale;
            }

            if ((_valid & Cached.LossyScale) == 0)
            {
                _lossyScale = parent.LossyScale * _localScale;
                Validate(Cached.LossyScale);
            }

            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Local space to world space, for row vectors (System.Numerics convention).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if ((_valid & Cached.LocalToWorld) == 0)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                Validate(Cached.LocalToWorld);
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        Touch();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector3.Transform(local * _localScale, _localRotation) + _localPosition;
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)) / SafeScale(_localScale);
    }

    /// <summary>A direction from local to world space: rotation only, scale ignored.</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>A vector from local to world space: rotation and scale, no translation.</summary>
    public Vector3 TransformVector(Vector3 local)
    {
        var v = Vector3.Transform(local * _localScale, _localRotation);
        return Parent is null ? v : Parent.TransformVector(v);
    }

    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler angles in degrees, about the local axes unless told otherwise.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = GameMath.Euler(eulerDegrees);
        if (inWorldSpace)
        {
            Rotation = q * Rotation;
        }
        else
        {
            LocalRotation = _localRotation * q;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * GameMath.Deg2Rad);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = GameMath.LookRotation(dir, worldUp);
        }
    }

    /// <summary>
    /// Re-parents this transform. With <paramref name="keepWorldPose"/> the world position and rotation
    /// stay where they are and the local pose is recomputed; otherwise the local pose is kept.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            _localScale = parent is null ? worldScale : worldScale / SafeScale(parent.LossyScale);
        }

        Touch();
        SceneObject.OnParentChanged();
    }

    public int GetSiblingIndex() => Parent is null ? SceneObject.RootIndex() : Parent._children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Button").</summary>
    /// <remarks>Every segment counts, empty ones too: "A//B" looks for a child with an empty name between.</remarks>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            var next = current.ChildNamed(part);
            if (next is null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Takes a destroyed child out of the hierarchy. It keeps its parent link, so its world pose still
    /// follows the parent, but the parent's changes no longer reach it: it stops caching instead.
    /// </summary>
    internal void DetachChildForDestroy(Transform child)
    {
        _children.Remove(child);
        child.StopCaching();
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>This pose changed: it and everything below it move in the world.</summary>
    private void Touch()
    {
        _version++;
        _valid = Cached.None;
        foreach (var child in _children)
        {
            child.MarkStale();
        }
    }

    private void MarkStale()
    {
        // Stale already: by the invariant the whole subtree is, and nobody has read its versions since.
        if (_valid == Cached.None)
        {
            return;
        }

        _version++;
        _valid = Cached.None;
        foreach (var child in _children)
        {
            child.MarkStale();
        }
    }

    private void Validate(Cached value)
    {
        if (!_uncached)
        {
            _valid |= value;
        }
    }

    private void StopCaching()
    {
        _uncached = true;
        _valid = Cached.None;
        foreach (var child in _children)
        {
            child.StopCaching();
        }
    }

    private void MarkVersionSeen()
    {
        for (var t = this; t is not null && (t._valid & Cached.VersionSeen) == 0; t = t.Parent)
        {
            t._valid |= Cached.VersionSeen;
        }
    }

    private static Vector3 SafeScale(Vector3 s) => new(
        MathF.Abs(s.X) < 1e-8f ? 1e-8f : s.X,
        MathF.Abs(s.Y) < 1e-8f ? 1e-8f : s.Y,
        MathF.Abs(s.Z) < 1e-8f ? 1e-8f : s.Z);
}
