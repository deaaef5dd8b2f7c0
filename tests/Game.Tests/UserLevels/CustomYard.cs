using System.Numerics;
using Game.Content;

namespace Game.Tests.UserLevels;

/// <summary>A small level of the player's own: the bay straight ahead of the start, a cone on each side of the way, a wall behind the bay.</summary>
internal static class CustomYard
{
    public const string Json = """
        {
          "name": "Cone Alley",
          "reward": 500,
          "floor": { "size": [20, 40] },
          "start": { "position": [0, 0, -14], "yaw": 0 },
          "finish": { "position": [0, 0, 6], "size": [4, 2, 6] },
          "barriers": [
            { "shape": "cylinder", "look": "cone", "position": [-3.5, 0, -4], "size": [0.4, 0.7, 0.4] },
            { "shape": "cylinder", "look": "cone", "position": [3.5, 0, -4], "size": [0.4, 0.7, 0.4] },
            { "shape": "box", "look": "wall", "position": [0, 0, 12], "size": [8, 1.2, 0.4] }
          ]
        }
        """;

    /// <summary>Hands off through the car's start hold, then straight on into the bay.</summary>
    public const string StraightTrack = """
        {"level": 0, "vehicle": 0, "stepsPerSecond": 60, "segments": [{"steps": 62}, {"steps": 1200, "throttle": 1}]}
        """;

    /// <summary>The yard with its way to the bay walled off: driving straight on runs into the wall.</summary>
    public static LevelData Walled()
    {
        var level = Level();
        level.Barriers = [.. level.Barriers!, new BarrierData { Shape = BarrierShape.Box, Look = BarrierLook.Wall, Position = new Vector3(0f, 0f, -8f), Size = new Vector3(18f, 1.2f, 0.4f) }];
        return level;
    }

    public static LevelData Level() => LevelLoader.Parse("yard.json", Json).Value ?? throw new InvalidOperationException("the yard does not load");
}
