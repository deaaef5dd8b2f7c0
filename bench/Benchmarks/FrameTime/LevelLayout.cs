using System.Numerics;

namespace Benchmarks.FrameTime;

/// <summary>The level-sized test yard both loops draw: 300 boxes and cylinders on a 70 m floor, seen from above and behind.</summary>
internal static class LevelLayout
{
    public const int Columns = 20;
    public const int Rows = 15;
    public static readonly Vector3 Eye = new(0f, 30f, -42f);
    public static readonly Vector3 Target = new(0f, 0f, 6f);
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.8f, 0.5f));

    /// <summary>Position, size and whether it is a cylinder, for prop <paramref name="i"/>.</summary>
    public static (Vector3 Position, Vector3 Size, bool Cylinder) Prop(int i)
    {
        var column = i % Columns;
        var row = i / Columns;
        var cylinder = (column + row) % 3 == 0;
        var height = 0.8f + (i * 7 % 5) * 0.35f;
        var size = cylinder ? new Vector3(1f, height, 1f) : new Vector3(1.4f, height, 0.9f + (i % 3) * 0.4f);
        return (new Vector3((column - Columns / 2f + 0.5f) * 3f, height * 0.5f, (row - Rows / 2f + 0.5f) * 3.5f), size, cylinder);
    }
}
