namespace Game.Tests.Vehicle.Sensors;

/// <summary>The parking aids add no managed allocation to a frame.</summary>
public sealed class ParkingAidsAllocationTests : IDisposable
{
    private readonly SensorYard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void Frames_with_the_sensors_beeping_and_the_guide_lines_redrawn_allocate_nothing()
    {
        _yard.Wall(1f, 1.6f);
        _yard.Wall(-1f, 1f);
        _yard.World.Input.isReverse = true;

        // Let every list, pool and lazy sound reach its working size first, then clear the audio log so
        // it stays well under the size it would grow at.
        Steer(120);
        _yard.Recorder.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steer(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.NotEmpty(_yard.Recorder.Played);
        Assert.True(_yard.Lines.Shown);
        Assert.Equal(0, allocated);
    }

    /// <summary>Sweeps the steering to and fro, so the guide lines are refilled every frame.</summary>
    private void Steer(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _yard.World.Input.Steerinput = MathF.Sin(i * 0.2f);
            _yard.World.Run(1);
        }
    }
}
