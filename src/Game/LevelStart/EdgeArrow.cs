using System.Numerics;

namespace Game.LevelStart;

/// <summary>Where the arrow to an off-screen point sits: hidden, or at a point of the screen's edge pointing outwards.</summary>
/// <param name="Position">Screen pixels from the lower-left corner.</param>
/// <param name="Direction">Unit vector on screen, y up, the way the arrow points.</param>
public readonly record struct EdgeArrow(bool Visible, Vector2 Position, Vector2 Direction)
{
    public static EdgeArrow Hidden => default;

    /// <summary>
    /// The arrow for a point a camera projected to <paramref name="projected"/> (screen pixels from the
    /// lower-left, z its depth in front of the camera) on a screen of <paramref name="screen"/>: hidden while
    /// the point is in front and on the screen; else on the edge, <paramref name="margin"/> pixels in, on the
    /// line from the screen's centre towards the point. A point behind the camera projects mirrored through
    /// the centre, so its direction is turned round; one straight behind is pointed at downwards.
    /// </summary>
    public static EdgeArrow Place(Vector3 projected, Vector2 screen, float margin)
    {
        var inFront = projected.Z > 0f;
        if (inFront && projected.X >= 0f && projected.X <= screen.X && projected.Y >= 0f && projected.Y <= screen.Y)
        {
            return Hidden;
        }

        var centre = screen * 0.5f;
        var d = new Vector2(projected.X, projected.Y) - centre;
        if (!inFront)
        {
            d = -d;
        }

        if (d.LengthSquared() < 1e-6f)
        {
            d = new Vector2(0f, -1f);
        }

        var half = Vector2.Max(centre - new Vector2(margin), Vector2.Zero);
        var scaleX = MathF.Abs(d.X) < 1e-6f ? float.PositiveInfinity : half.X / MathF.Abs(d.X);
        var scaleY = MathF.Abs(d.Y) < 1e-6f ? float.PositiveInfinity : half.Y / MathF.Abs(d.Y);
        var scale = MathF.Min(scaleX, scaleY);
        return new EdgeArrow(true, centre + d * scale, Vector2.Normalize(d));
    }
}
