using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine.Storage;

namespace Game.Ghosts;

/// <summary>
/// Reads and writes ghost files. A file is trusted with nothing: anything another level, another format, a
/// damaged write or a hand edit could leave (random bytes, a cut-off file, numbers that are not finite, a
/// rotation that is not one, a run longer than anyone drives) is refused with the reason, never thrown.
/// </summary>
public static class GhostFiles
{
    /// <summary>The format written now; a file of any other is refused.</summary>
    public const int Format = 1;

    /// <summary>The longest run kept as a ghost; a longer one is not worth watching and a longer file is not a ghost.</summary>
    public const int MaxSeconds = 600;

    /// <summary>Numbers stored per pose: the position, then the rotation.</summary>
    public const int NumbersPerPose = 7;

    /// <summary>Larger files are refused before they are read: the longest run written is about a third of this.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    // Far past any level's yard; a pose out here is a damaged number, not a place.
    private const float MaxCoordinate = 100_000f;

    public static string FileName(int level) => "level-" + level.ToString(CultureInfo.InvariantCulture) + ".json";

    public static int MaxPoses(int stepsPerSecond) => (MaxSeconds * stepsPerSecond) + 1;

    /// <summary>
    /// The ghost of <paramref name="level"/> in <paramref name="json"/>, or null with the reason. It must have been
    /// driven at <paramref name="stepsPerSecond"/> by one of <paramref name="vehicles"/> vehicles.
    /// </summary>
    public static GhostRun? Parse(ReadOnlySpan<byte> json, int level, int vehicles, int stepsPerSecond, out string? problem)
    {
        GhostFileData? data;
        try
        {
            data = JsonSerializer.Deserialize(json, GhostJsonContext.Default.GhostFileData);
        }
        catch (JsonException e)
        {
            problem = "it is not a ghost file (" + e.Message + ")";
            return null;
        }

        if (data is null)
        {
            problem = "it is not a ghost file (null)";
            return null;
        }

        problem = Check(data, level, vehicles, stepsPerSecond);
        return problem is null ? ToRun(data) : null;
    }

    /// <summary>Reads the ghost at <paramref name="path"/>: null with the reason when it cannot be read or is not one (see <see cref="Parse"/>).</summary>
    public static GhostRun? Load(string path, int level, int vehicles, int stepsPerSecond, out string? problem)
    {
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                problem = $"it holds {length} bytes, more than a ghost can ({MaxFileBytes})";
                return null;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read (" + e.Message + ")";
            return null;
        }

        return Parse(bytes, level, vehicles, stepsPerSecond, out problem);
    }

    public static void Write(GhostRun run, Stream output)
    {
        var numbers = new float[run.Poses.Length * NumbersPerPose];
        for (var i = 0; i < run.Poses.Length; i++)
        {
            var (p, r) = (run.Poses[i].Position, run.Poses[i].Rotation);
            var at = i * NumbersPerPose;
            numbers[at] = p.X;
            numbers[at + 1] = p.Y;
            numbers[at + 2] = p.Z;
            numbers[at + 3] = r.X;
            numbers[at + 4] = r.Y;
            numbers[at + 5] = r.Z;
            numbers[at + 6] = r.W;
        }

        var data = new GhostFileData
        {
            Format = Format,
            Level = run.Level,
            Vehicle = run.Vehicle,
            Stars = run.Stars,
            Seconds = run.Seconds,
            StepsPerSecond = run.StepsPerSecond,
            Poses = numbers,
        };
        JsonSerializer.Serialize(output, data, GhostJsonContext.Default.GhostFileData);
    }

    /// <summary>Saves with the atomic write, so a crash never leaves half a ghost; false with the reason when it cannot be written.</summary>
    public static bool TrySave(GhostRun run, string path, out string? error)
    {
        try
        {
            AtomicFile.Write(path, stream => Write(run, stream));
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }

    private static string? Check(GhostFileData data, int level, int vehicles, int stepsPerSecond)
    {
        if (data.Format != Format)
        {
            return $"its format is {Shown(data.Format)}, not {Format}";
        }

        if (data.Level != level)
        {
            return $"it is the ghost of level {Shown(data.Level)}";
        }

        if (data.Vehicle is not { } vehicle || vehicle < 0 || vehicle >= vehicles)
        {
            return $"its vehicle {Shown(data.Vehicle)} is not one of the {vehicles} vehicles";
        }

        if (data.Stars is not ({ } stars and >= 1 and <= 3))
        {
            return $"its stars {Shown(data.Stars)} are not 1 to 3";
        }

        if (data.Seconds is not { } seconds || !(seconds > 0f) || seconds > MaxSeconds)
        {
            return $"its time {data.Seconds?.ToString(CultureInfo.InvariantCulture) ?? "(none)"} is not a run's time";
        }

        if (data.StepsPerSecond != stepsPerSecond)
        {
            return $"it was recorded at {Shown(data.StepsPerSecond)} steps a second, not {stepsPerSecond}";
        }

        var numbers = data.Poses;
        if (numbers is null || numbers.Length < 2 * NumbersPerPose || numbers.Length % NumbersPerPose != 0)
        {
            return $"its poses are not whole ({numbers?.Length ?? 0} numbers)";
        }

        if (numbers.Length / NumbersPerPose > MaxPoses(stepsPerSecond))
        {
            return $"it holds {numbers.Length / NumbersPerPose} poses, more than {MaxSeconds} s of driving";
        }

        for (var i = 0; i < numbers.Length; i += NumbersPerPose)
        {
            if (PoseProblem(numbers.AsSpan(i, NumbersPerPose)) is { } problem)
            {
                return $"pose {i / NumbersPerPose} {problem}";
            }
        }

        return null;
    }

    private static string? PoseProblem(ReadOnlySpan<float> n)
    {
        foreach (var value in n)
        {
            if (!float.IsFinite(value))
            {
                return "holds a number that is not finite";
            }
        }

        if (MathF.Abs(n[0]) > MaxCoordinate || MathF.Abs(n[1]) > MaxCoordinate || MathF.Abs(n[2]) > MaxCoordinate)
        {
            return "lies outside any level";
        }

        var length = new Quaternion(n[3], n[4], n[5], n[6]).Length();
        return length is < 0.9f or > 1.1f ? "has a rotation that is not one" : null;
    }

    private static GhostRun ToRun(GhostFileData data)
    {
        var numbers = data.Poses!;
        var poses = new GhostPose[numbers.Length / NumbersPerPose];
        for (var i = 0; i < poses.Length; i++)
        {
            var at = i * NumbersPerPose;
            var rotation = new Quaternion(numbers[at + 3], numbers[at + 4], numbers[at + 5], numbers[at + 6]);

            // A rotation as the physics wrote it is kept to the bit; one a hand edit left a little long is made one.
            if (MathF.Abs(rotation.LengthSquared() - 1f) > 1e-5f)
            {
                rotation = Quaternion.Normalize(rotation);
            }

            poses[i] = new GhostPose(new Vector3(numbers[at], numbers[at + 1], numbers[at + 2]), rotation);
        }

        return new GhostRun(data.Level!.Value, data.Vehicle!.Value, data.Stars!.Value, data.Seconds!.Value, data.StepsPerSecond!.Value, poses);
    }

    private static string Shown(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? "(none)";
}
