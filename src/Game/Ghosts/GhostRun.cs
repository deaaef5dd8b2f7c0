using System.Numerics;

namespace Game.Ghosts;

/// <summary>
/// A won run as a ghost replays it: the car's pose after each physics step from the level's start (pose 0 is
/// the start, pose k the body after k steps), with the vehicle that drove it and how the run was rated.
/// </summary>
public sealed class GhostRun
{
    public GhostRun(int level, int vehicle, int stars, float seconds, int stepsPerSecond, GhostPose[] poses)
    {
        Level = level;
        Vehicle = vehicle;
        Stars = stars;
        Seconds = seconds;
        StepsPerSecond = stepsPerSecond;
        Poses = poses;
    }

    public int Level { get; }

    /// <summary>The vehicle index of the catalogue that drove the run.</summary>
    public int Vehicle { get; }

    /// <summary>The run's stars, 1 to 3.</summary>
    public int Stars { get; }

    /// <summary>The run's level time to the finish.</summary>
    public float Seconds { get; }

    public int StepsPerSecond { get; }

    public GhostPose[] Poses { get; }

    /// <summary>The last step a pose was recorded for.</summary>
    public int LastStep => Poses.Length - 1;

    /// <summary>
    /// The pose at a fraction of a step: between pose <c>floor(step)</c> and the next. Before the start it is the
    /// start; past the end, the last pose.
    /// </summary>
    public GhostPose PoseAt(double step)
    {
        if (!(step > 0d))
        {
            return Poses[0];
        }

        if (step >= LastStep)
        {
            return Poses[LastStep];
        }

        var i = (int)step;
        var t = (float)(step - i);
        var a = Poses[i];
        var b = Poses[i + 1];
        return new GhostPose(Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
    }
}
