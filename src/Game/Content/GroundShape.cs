using System.Numerics;

namespace Game.Content;

/// <summary>
/// The outline of something on the floor seen from above, in the floor's (x, z) plane: a turned rectangle
/// or a circle. Used to check levels; nothing in the running game depends on it.
/// </summary>
internal readonly struct GroundShape
{
    private readonly Vector2 _center;
    private readonly Vector2 _half;
    private readonly Vector2 _right;
    private readonly Vector2 _forward;
    private readonly float _radius;

    private GroundShape(Vector2 center, Vector2 half, float yawDegrees, float radius)
    {
        _center = center;
        _half = half;
        var yaw = yawDegrees * MathF.PI / 180f;
        // A positive yaw turns +z towards +x.
        _right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        _forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        _radius = radius;
    }

    public bool IsCircle => _radius > 0f;

    public Vector2 Center => _center;

    /// <summary>The radius of a circle about <see cref="Center"/> that holds the whole shape.</summary>
    public float BoundingRadius => IsCircle ? _radius : _half.Length();

    /// <summary>A rectangle <paramref name="width"/> across (x) and <paramref name="length"/> long (z) before turning.</summary>
    public static GroundShape Rectangle(Vector2 center, float width, float length, float yawDegrees) =>
        new(center, new Vector2(width / 2f, length / 2f), yawDegrees, 0f);

    public static GroundShape Circle(Vector2 center, float radius) => new(center, Vector2.Zero, 0f, radius);

    public static GroundShape Of(IGroundBox box, bool cylinder = false)
    {
        var position = box.Position ?? Vector3.Zero;
        var size = box.Size ?? Vector3.Zero;
        var center = new Vector2(position.X, position.Z);
        return cylinder ? Circle(center, MathF.Max(size.X, size.Z) / 2f) : Rectangle(center, size.X, size.Z, box.Yaw);
    }

    /// <summary>Distance from <paramref name="point"/> to the outline; negative inside.</summary>
    public float SignedDistance(Vector2 point)
    {
        var d = point - _center;
        if (IsCircle)
        {
            return d.Length() - _radius;
        }

        var q = new Vector2(MathF.Abs(Vector2.Dot(d, _right)) - _half.X, MathF.Abs(Vector2.Dot(d, _forward)) - _half.Y);
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside > 0f ? outside : MathF.Max(q.X, q.Y);
    }

    /// <summary>Whether the two shapes share more than a sliver <paramref name="tolerance"/> deep.</summary>
    public bool Overlaps(in GroundShape other, float tolerance = 0.01f)
    {
        if (IsCircle && other.IsCircle)
        {
            return Vector2.Distance(_center, other._center) < _radius + other._radius - tolerance;
        }

        if (IsCircle || other.IsCircle)
        {
            var (circle, box) = IsCircle ? (this, other) : (other, this);
            return box.SignedDistance(circle._center) < circle._radius - tolerance;
        }

        // Separating axes of two rectangles: their four edge directions.
        return !Separated(other, _right, tolerance) && !Separated(other, _forward, tolerance) &&
               !Separated(other, other._right, tolerance) && !Separated(other, other._forward, tolerance);
    }

    /// <summary>Whether every point of the shape lies within a floor of the given half width and half length around the origin.</summary>
    public bool LiesWithin(Vector2 floorHalf, float tolerance = 0.001f)
    {
        var reach = Reach();
        return MathF.Abs(_center.X) + reach.X <= floorHalf.X + tolerance && MathF.Abs(_center.Y) + reach.Y <= floorHalf.Y + tolerance;
    }

    // How far the shape reaches from its centre along x and along z.
    private Vector2 Reach() => IsCircle
        ? new Vector2(_radius)
        : new Vector2(
            MathF.Abs(_right.X) * _half.X + MathF.Abs(_forward.X) * _half.Y,
            MathF.Abs(_right.Y) * _half.X + MathF.Abs(_forward.Y) * _half.Y);

    private float ProjectedRadius(Vector2 axis) =>
        MathF.Abs(Vector2.Dot(_right, axis)) * _half.X + MathF.Abs(Vector2.Dot(_forward, axis)) * _half.Y;

    private bool Separated(in GroundShape other, Vector2 axis, float tolerance) =>
        MathF.Abs(Vector2.Dot(other._center - _center, axis)) >= ProjectedRadius(axis) + other.ProjectedRadius(axis) - tolerance;
}
