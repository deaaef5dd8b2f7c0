/*
 * Checks how a runtime's Clock adds up the frame lengths given to RunFrame, over a long run and at
 * the limits of one frame; xUnit builds a new instance for every case, so time starts at zero.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class ClockTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void An_hour_of_frames_adds_up_to_an_hour()
    {
        // 216,000 frames; adding 1/60 to a plain float that often can drift well past the 0.01
        // allowed.
        for (var i = 0; i < 60 * 60 * 60; i++)
        {
            _runtime.RunFrame(1f / 60f);
        }

        Assert.InRange(_runtime.Clock.Time, 3599.99f, 3600.01f);
        Assert.InRange(_runtime.Clock.UnscaledTime, 3599.99f, 3600.01f);
        Assert.InRange(_runtime.Clock.FixedTime, 3599.99f, 3600.01f);
    }

    /// <summary>
    /// A 5 second frame counts as 1/3, while NaN and negative lengths count as zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.1f, 0.05f)]
    [InlineData(0f, 0.1f, 0f)]
    [InlineData(1f, 5f, 1f / 3f)]
    [InlineData(1f, float.NaN, 0f)]
    [InlineData(1f, -1f, 0f)]
    public void A_frame_advances_scaled_time_by_its_length_times_the_scale_capped_at_a_third_of_a_second(float scale, float frame, float expected)
    {
        // Room for every step of the longest frame, so only the cap on a frame's length shows here.
        _runtime.Clock.MaxStepsPerFrame = 30;
        _runtime.Clock.TimeScale = scale;

        _runtime.RunFrame(frame);

        Assert.Equal(expected, _runtime.Clock.DeltaTime, 1e-6f);
        Assert.Equal(expected, _runtime.Clock.Time, 1e-6f);
    }
}
