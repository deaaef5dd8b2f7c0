using System.Diagnostics;
using Engine.Raylib.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// A looping stream asks the device whether half its buffer played out only now and then (each question
/// takes the mixer's lock); it must still refill in time at any frame rate and pitch.
/// </summary>
public class FeedScheduleTests
{
    private const int Chunk = LoopStream.ChunkFrames;
    private const int Rate = 44_100;

    [Theory]
    [InlineData(60, 1f, 1f)]
    [InlineData(60, 0.5f, 0.5f)]
    [InlineData(15, 2f, 2f)]
    [InlineData(8, 1f, 1f)]
    [InlineData(30, 1f, 3f)]
    [InlineData(60, 1f, 6f)]
    public void The_buffer_never_runs_dry(int framesPerSecond, float startPitch, float laterPitch)
    {
        var run = Simulate(framesPerSecond, startPitch, laterPitch, seconds: 20);
        Assert.True(run.LeastQueued > 0, $"the stream ran dry (least queued {run.LeastQueued:0} frames)");
    }

    [Fact]
    public void At_sixty_frames_a_second_most_frames_leave_the_mixer_alone()
    {
        var run = Simulate(60, 1f, 1f, seconds: 20);
        Assert.True(run.Questions * 3 <= run.Frames, $"{run.Questions} questions in {run.Frames} frames");
    }

    /// <summary>
    /// The device's double buffer: two halves of a chunk each; the playing half drains at the pitch, a
    /// played-out half waits for a refill. The game asks once a frame when the schedule says so.
    /// </summary>
    private static (double LeastQueued, int Questions, int Frames) Simulate(int framesPerSecond, float startPitch, float laterPitch, int seconds)
    {
        var schedule = new FeedSchedule();
        schedule.AskNow();
        double queued = 2 * Chunk;
        var least = queued;
        var questions = 0;
        var frames = framesPerSecond * seconds;
        var dt = 1.0 / framesPerSecond;
        for (var frame = 0; frame < frames; frame++)
        {
            var pitch = frame < frames / 2 ? startPitch : laterPitch;
            if (frame == frames / 2)
            {
                schedule.PitchChanged(pitch);
            }

            queued -= Rate * pitch * dt;
            least = Math.Min(least, queued);
            var now = (long)(frame * dt * Stopwatch.Frequency);
            if (!schedule.IsDue(now))
            {
                continue;
            }

            questions++;
            var playedOut = 2 - (int)Math.Ceiling(Math.Max(queued, 0) / Chunk);
            queued += playedOut * Chunk;
            schedule.Asked(now, Chunk, Rate, pitch);
        }

        return (least, questions, frames);
    }
}
