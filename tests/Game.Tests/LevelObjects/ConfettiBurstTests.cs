using System.Numerics;
using Engine.Core;
using Game.LevelObjects.FinishBay;
using TestSupport;

namespace Game.Tests.LevelObjects;

public class ConfettiBurstTests
{
    [Fact]
    public void The_pieces_tumble_at_the_same_rate_whatever_the_frame_length_and_after_it_changes()
    {
        // Steady 60 fps against 30 fps that turns into 20 fps: each piece must have turned by about as much (the
        // coarser steps alone put some pieces a few degrees off; a turn kept from the 30 fps frames, twenty-odd).
        var steady = Burst(Enumerable.Repeat(1f / 60f, 30));
        var uneven = Burst([.. Enumerable.Repeat(1f / 30f, 9), .. Enumerable.Repeat(1f / 20f, 4)]);
        for (var i = 0; i < steady.Length; i++)
        {
            var apart = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(steady[i], uneven[i])), 0f, 1f)) * 2f * 180f / MathF.PI;
            Assert.True(apart < 12f, $"piece {i} is {apart:0.#} degrees from the steady run's");
        }
    }

    private static Quaternion[] Burst(IEnumerable<float> frames)
    {
        using var runtime = new Runtime();
        var harness = new RuntimeHarness(runtime, 1f / 60f);
        var root = runtime.CreateObject("Confetti");
        root.Transform.Position = new Vector3(0f, 20f, 0f);
        root.SetActive(false);
        var pieces = new Transform[6];
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = runtime.CreateObject($"Piece{i}", root).Transform;
        }

        root.AddComponent(new ConfettiBurst { height = 20f });
        root.SetActive(true);
        foreach (var frame in frames)
        {
            harness.Frame(length: frame);
        }

        return [.. pieces.Select(p => p.LocalRotation)];
    }
}
