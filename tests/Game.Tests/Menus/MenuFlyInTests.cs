using System.Numerics;
using Engine.Core;

namespace Game.Tests.Menus;

/// <summary>The camera's flight into the showroom each time the menu loads.</summary>
public sealed class MenuFlyInTests : IDisposable
{
    /// <summary>How far inside a wall's face the eye stays, so the near plane never cuts into the wall.</summary>
    private const float Clearance = 0.5f;

    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_camera_stays_inside_the_ring_of_walls_and_below_their_tops_for_the_whole_flight()
    {
        _run.Open();
        var walls = Walls();
        Assert.Equal(8, walls.Count);
        var eye = _run.Runtime.FindObject("Main Camera")!.Transform;
        var fly = eye.SceneObject.GetComponent<Game.Cameras.CameraFly>()!;

        var frames = 0;
        var outside = new List<string>();
        for (; fly.Enabled && frames < 600; frames++)
        {
            var p = eye.Position;
            foreach (var (name, normal, face, top) in walls)
            {
                if (Vector3.Dot(p, normal) > face - Clearance || p.Y > top - Clearance)
                {
                    outside.Add($"frame {frames}: {p} is beyond {name}");
                }
            }

            _run.Frame();
        }

        Assert.False(fly.Enabled, "the fly-in never ended");
        Assert.True(frames > 30, $"the fly-in lasted only {frames} frames");
        Assert.Empty(outside);
    }

    /// <summary>Each wall's outward normal, the distance of its inner face from the centre along it, and its top.</summary>
    private List<(string Name, Vector3 Normal, float Face, float Top)> Walls()
    {
        var walls = new List<(string, Vector3, float, float)>();
        for (var i = 0; _run.Runtime.FindObject($"Wall {i}") is { } wall; i++)
        {
            var t = wall.Transform;
            var normal = Vector3.Transform(Vector3.UnitZ, t.Rotation);
            walls.Add((wall.Name, normal, Vector3.Dot(t.Position, normal) - t.LocalScale.Z * 0.5f, t.Position.Y + t.LocalScale.Y * 0.5f));
        }

        return walls;
    }
}
