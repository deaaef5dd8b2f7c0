using System.Numerics;
using Game.Content;

namespace Game.Tests.Content;

/// <summary>
/// A small level to plant layout mistakes in: a 20 x 40 m floor, the start near the south edge facing
/// north, the bay near the north edge, and one wall across the middle leaving a 4 m gap on the east.
/// </summary>
internal static class LevelFixture
{
    public static readonly Vector2 Car = new(1.9f, 5.2f);

    public static LevelData Create() => new()
    {
        Name = "Fixture",
        Reward = 10,
        Floor = new FloorData { Size = new Vector2(20f, 40f) },
        Start = new StartPointData { Position = new Vector3(0f, 0f, -15f) },
        Finish = new FinishBayData { Position = new Vector3(0f, 0f, 14f), Size = new Vector3(3.2f, 2f, 6f) },
        Barriers = [Wall(-2f, 0f, 16f)],
    };

    public static BarrierData Wall(float x, float z, float length, float yaw = 0f) => new()
    {
        Shape = BarrierShape.Box,
        Look = BarrierLook.Wall,
        Position = new Vector3(x, 0f, z),
        Size = new Vector3(length, 1.2f, 0.4f),
        Yaw = yaw,
    };

    public static BarrierData Cone(float x, float z) => new()
    {
        Shape = BarrierShape.Cylinder,
        Look = BarrierLook.Cone,
        Position = new Vector3(x, 0f, z),
        Size = new Vector3(0.4f, 0.7f, 0.4f),
    };

    public static List<ContentProblem> Check(LevelData level)
    {
        var problems = new List<ContentProblem>();
        LevelValidator.CheckLayout(level, Car, new ProblemLog("level-5.json", problems));
        return problems;
    }
}
