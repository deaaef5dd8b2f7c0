using System.Numerics;

namespace Game.Gameplay;

/// <summary>
/// The rules of a run's stars. A precise park has the car lined up with the bay's axis, its length
/// direction, either way round: a bay is as well parked nose-first as tail-first (some levels ask for
/// one, some for the other, and the finish accepts both), so only the line matters, not the direction.
/// </summary>
public static class StarRules
{
    /// <summary>Degrees the car's heading may differ from the bay's axis for the precision star.</summary>
    public const float MaxHeadingError = 8f;

    /// <summary>Metres the car's centre may lie beside the bay's centre line for the precision star.</summary>
    public const float MaxCentreOffset = 0.35f;

    public const int MaxStars = 3;

    /// <summary>Rates a won run from its level time and the car's pose on the level's floor as it reached the finish.</summary>
    /// <param name="carRotation">The car's rotation; its +z is the way it faces.</param>
    /// <param name="bayRotation">The bay's rotation; its +z is the bay's length.</param>
    public static RunRating Rate(float seconds, float? par, Vector3 carPosition, Quaternion carRotation, Vector3 bayCentre, Quaternion bayRotation)
    {
        var axis = Flat(Vector3.Transform(Vector3.UnitZ, bayRotation));
        var heading = Flat(Vector3.Transform(Vector3.UnitZ, carRotation));
        var across = new Vector2(axis.Y, -axis.X);
        var fromCentre = new Vector2(carPosition.X - bayCentre.X, carPosition.Z - bayCentre.Z);
        return new RunRating(seconds, par, LineAngle(heading, axis), MathF.Abs(Vector2.Dot(fromCentre, across)));
    }

    /// <summary>Degrees between two lines on the floor, 0 to 90: a car facing back along the axis is on it.</summary>
    public static float LineAngle(Vector2 a, Vector2 b)
    {
        if (a == Vector2.Zero || b == Vector2.Zero)
        {
            // A car standing on its nose has no heading on the floor; it is not lined up with anything.
            return 90f;
        }

        var cos = MathF.Abs(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)));
        return MathF.Acos(MathF.Min(1f, cos)) * (180f / MathF.PI);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
