using System.Numerics;
using Game.Settings;
using Game.Vehicle.Sensors;

namespace Game.Tests.Vehicle.Sensors;

/// <summary>The reversing guide lines trace the rear wheels' path at the current steering, on the ground behind the car.</summary>
public sealed class GuideLinesTests : IDisposable
{
    private readonly SensorYard _yard = new();

    public void Dispose() => _yard.Dispose();

    private GuideLines Lines => _yard.Lines;

    public static TheoryData<float, int> Steering => new()
    {
        // steering share (-1 full left, +1 full right), the way the back of the car swings: -1 left, 0 straight, +1 right
        { 0f, 0 },
        { 1f, 1 },
        { -1f, -1 },
        { 0.3f, 1 },
    };

    [Theory]
    [MemberData(nameof(Steering))]
    public void In_reverse_the_lines_run_back_from_the_bumper_and_bend_the_way_the_rear_will_swing(float steer, int swing)
    {
        _yard.World.Input.isReverse = true;
        _yard.World.Input.Steerinput = steer;
        _yard.World.Run(3);

        Assert.True(Lines.Shown);
        foreach (var line in new[] { 0, 1 })
        {
            var (start, end) = Ends(line);
            Assert.InRange(start.Z, _yard.BumperZ(-1f) - 0.03f, _yard.BumperZ(-1f) + 0.03f);
            Assert.True(end.Z < start.Z - 1f, $"line {line} runs from z {start.Z} to {end.Z}");
            var sideways = end.X - start.X;
            if (swing == 0)
            {
                Assert.InRange(sideways, -0.01f, 0.01f);
            }
            else
            {
                Assert.True(MathF.Sign(sideways) == swing && MathF.Abs(sideways) > 0.3f, $"line {line} moves {sideways} m sideways for steering {steer}");
            }
        }

        // The left wheel's line stays on the left of the right wheel's, a track width apart.
        Assert.True(Ends(0).Start.X < Ends(1).Start.X - 1f);
    }

    [Fact]
    public void The_lines_lie_on_the_ground_facing_up()
    {
        _yard.World.Input.isReverse = true;
        _yard.World.Input.Steerinput = 0.6f;
        _yard.World.Run(3);

        var mesh = Lines.Mesh;
        var toWorld = Lines.Transform;
        foreach (var v in mesh.Vertices)
        {
            Assert.InRange(toWorld.TransformPoint(v).Y, 0.005f, 0.06f);
        }

        var t = mesh.Triangles;
        var v3 = mesh.Vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            // Front faces are those whose corners run clockwise: cross(b - a, c - a) points out of them.
            var normal = Vector3.Cross(v3[t[i + 1]] - v3[t[i]], v3[t[i + 2]] - v3[t[i]]);
            Assert.True(normal.Y > 0f, $"triangle {i / 3} faces down");
        }
    }

    [Fact]
    public void The_lines_show_only_in_reverse_with_the_setting_on()
    {
        _yard.World.Run(2);
        Assert.False(Lines.Shown);

        _yard.World.Input.isReverse = true;
        _yard.World.Run(1);
        Assert.True(Lines.Shown);

        AssistOptions.GuideLines.Set(_yard.Runtime.Prefs, false);
        _yard.World.Run(1);
        Assert.False(Lines.Shown);
    }

    [Fact]
    public void The_path_curves_about_a_turn_centre_a_wheelbase_over_the_steer_angles_tangent_aside()
    {
        // 45 degrees on a 2.5 m wheelbase: the rear axle's middle turns on a 2.5 m circle about (2.5, 0).
        var curvature = ReversePath.Curvature(2.5f, 45f);
        Assert.Equal(0.4f, curvature, 4);
        for (var back = 0f; back <= 4f; back += 0.5f)
        {
            var middle = ReversePath.PointBehind(curvature, back, 0f, out _);
            var outer = ReversePath.PointBehind(curvature, back, -0.8f, out _);
            Assert.Equal(2.5f, Vector2.Distance(middle, new Vector2(2.5f, 0f)), 3);
            Assert.Equal(3.3f, Vector2.Distance(outer, new Vector2(2.5f, 0f)), 3);
        }

        // Backing a quarter of the circle puts the rear axle level with the centre, turned a quarter round.
        var quarter = ReversePath.PointBehind(curvature, MathF.PI / 2f * 2.5f, 0f, out var right);
        Assert.Equal(2.5f, quarter.X, 3);
        Assert.Equal(-2.5f, quarter.Y, 3);
        Assert.Equal(0f, right.X, 3);
        Assert.Equal(1f, right.Y, 3);
    }

    /// <summary>The first and last section's middle of one line, in world space.</summary>
    private (Vector3 Start, Vector3 End) Ends(int line)
    {
        var v = Lines.Mesh.Vertices;
        var perLine = v.Length / 2;
        var first = line * perLine;
        var last = first + perLine - 2;
        return (World((v[first] + v[first + 1]) / 2f), World((v[last] + v[last + 1]) / 2f));
    }

    private Vector3 World(Vector3 local) => Lines.Transform.TransformPoint(local);
}
