using System.Numerics;
using System.Text;
using Game.Ghosts;

namespace Game.Tests.Ghosts;

/// <summary>Ghost runs and files for the tests: a car on level 1's lane, straight ahead from its start.</summary>
internal static class GhostSamples
{
    public static readonly Vector3 LevelOneStart = new(0f, 0f, -24f);

    /// <summary>A run of <paramref name="steps"/> steps that turns a little as it goes, so rotations are not all the same.</summary>
    public static GhostRun Run(int level = 1, int stars = 3, float seconds = 10f, int steps = 600, int vehicle = 0, float metresPerStep = 0.08f)
    {
        var poses = new GhostPose[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            poses[i] = new GhostPose(LevelOneStart + new Vector3(0.001f * i, 0f, metresPerStep * i), Quaternion.CreateFromYawPitchRoll(0.0005f * i, 0f, 0f));
        }

        return new GhostRun(level, vehicle, stars, seconds, 60, poses);
    }

    public static string Json(GhostRun run)
    {
        using var stream = new MemoryStream();
        GhostFiles.Write(run, stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
