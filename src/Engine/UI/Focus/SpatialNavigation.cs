using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI.Focus;

/// <summary>
/// Picks the control the focus moves to: among the rectangles whose centre lies ahead of the current one's
/// centre in the direction, the one with the smallest distance along it plus twice its sideways offset, so
/// a control straight ahead wins over a nearer one off to the side.
/// </summary>
public static class SpatialNavigation
{
    /// <summary>Sideways offset counts this many times the distance ahead.</summary>
    public const float OffAxisWeight = 2f;

    /// <summary>A centre less than this many pixels ahead is beside the current control, not ahead of it.</summary>
    public const float MinimumAhead = 1f;

    public static Vector2 Unit(NavigationDirection direction) => direction switch
    {
        NavigationDirection.Up => new Vector2(0f, 1f),
        NavigationDirection.Down => new Vector2(0f, -1f),
        NavigationDirection.Left => new Vector2(-1f, 0f),
        NavigationDirection.Right => new Vector2(1f, 0f),
        _ => Vector2.Zero,
    };

    /// <summary>How far <paramref name="to"/> is from <paramref name="from"/> going that way; infinity when it is not ahead.</summary>
    public static float Score(Rect from, Rect to, NavigationDirection direction)
    {
        var unit = Unit(direction);
        var d = to.Center - from.Center;
        var ahead = Vector2.Dot(d, unit);
        if (ahead < MinimumAhead)
        {
            return float.PositiveInfinity;
        }

        var sideways = MathF.Abs(d.X * unit.Y - d.Y * unit.X);
        return ahead + OffAxisWeight * sideways;
    }

    /// <summary>The index of the best rectangle that way, or -1 when none lies ahead.</summary>
    public static int Choose(Rect from, NavigationDirection direction, ReadOnlySpan<Rect> candidates)
    {
        var best = -1;
        var bestScore = float.PositiveInfinity;
        for (var i = 0; i < candidates.Length; i++)
        {
            var score = Score(from, candidates[i], direction);
            if (score < bestScore)
            {
                best = i;
                bestScore = score;
            }
        }

        return best;
    }
}
