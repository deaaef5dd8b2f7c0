using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Game.Content;
using Game.Gameplay;
using Game.Tracks;

namespace TrackTools;

/// <summary>
/// Replays a level's solution track in the game's physics and measures it: its length, gear changes,
/// steering reversals, the closest approach to a barrier and how tidily the car stands in the bay.
/// </summary>
internal static class CurveMeter
{
    private const int Vehicle = 0;

    // A replay gets the same bound as the recorder's check.
    private const int MaxSteps = 60 * 180;

    /// <summary>The measures of the drive, or null (with why) when the track cannot be read or does not win.</summary>
    public static LevelCurve? Measure(GameplayContent content, int level, string name, string trackPath, out string? error)
    {
        using var drive = new LevelDrive(content, level, Vehicle);
        if (!drive.Track.Start(trackPath, out error))
        {
            return null;
        }

        var body = drive.Vehicle.Find("Body_Collider")?.GetComponent<BoxCollider>();
        var bay = drive.Level.Find("finishPoint");
        if (body is null || bay is null)
        {
            error = body is null ? "the car has no body collider" : "the level has no finish bay";
            return null;
        }

        var clearance = new BarrierClearance(body, drive.Level);
        var inputs = new List<DriverInput>(MaxSteps);
        var closest = float.PositiveInfinity;
        string? nearest = null;
        var closestAt = Vector2.Zero;
        var closestStep = 0;
        var steps = 0;
        while (!drive.IsDecided && steps < MaxSteps)
        {
            drive.Step();
            steps++;
            var c = drive.Controls;
            inputs.Add(new DriverInput((int)c.ForwardInput, c.Steerinput, c.isbarke, c.isReverse));
            var (distance, barrier) = clearance.Nearest();
            if (distance < closest)
            {
                (closest, nearest, closestStep) = (distance, barrier, steps);
                var at = drive.Car.Transform.Position;
                closestAt = new Vector2(at.X, at.Z);
            }
        }

        if (!drive.Car.IsLevelCompleted)
        {
            error = drive.Car.IsCollided ? $"the track hits {drive.HitName ?? "a barrier"} instead of winning" : "the track does not reach the bay";
            return null;
        }

        var (headingOff, centreOff) = ParkOffsets(drive.Car.Transform.Position, drive.Car.Transform.Forward, bay.Transform.Position, bay.Transform.Forward);
        return new LevelCurve(level, name, steps * LevelDrive.StepLength, DriveInputCounts.GearChanges(inputs),
            DriveInputCounts.SteeringReversals(inputs), closest, nearest, closestAt, closestStep * LevelDrive.StepLength, headingOff, centreOff);
    }

    /// <summary>
    /// How far a car stands off a bay's axis on the ground: the angle between its heading and the axis
    /// (a car backed in is as straight as one driven in) and its centre's distance from the centre line.
    /// </summary>
    public static (float HeadingDegrees, float CentreMetres) ParkOffsets(Vector3 carPosition, Vector3 carForward, Vector3 bayPosition, Vector3 bayAxis)
    {
        var heading = Vector2.Normalize(new Vector2(carForward.X, carForward.Z));
        var axis = Vector2.Normalize(new Vector2(bayAxis.X, bayAxis.Z));
        var cos = MathF.Min(1f, MathF.Abs(Vector2.Dot(heading, axis)));
        var across = new Vector2(-axis.Y, axis.X);
        var offset = new Vector2(carPosition.X - bayPosition.X, carPosition.Z - bayPosition.Z);
        return (MathF.Acos(cos) * GameMath.Rad2Deg, MathF.Abs(Vector2.Dot(offset, across)));
    }
}
