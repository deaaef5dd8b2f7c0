/*
 * Plants faults in a scene or writes errors straight to the log, then checks how a scripted run
 * reports them. Faulty builds an object with a FaultyProbe, which waits for a given frame and then
 * misbehaves in the hook that the fault name selects. The engine logs the error and carries on,
 * and the script's runner turns the logged error into a ScriptFailure with the step that was
 * running, or -1 when there was none. The last test uses Log alone, to check how repeats are
 * counted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Services;

namespace Engine.Tests.Hosting;

/// <summary>An error in the log, however it got there, fails a scripted run unless the script expects it.</summary>
public class LoggedErrorTests
{
    /// <summary>
    /// Pairs of a fault name and a text expected in the failure. The names must match those that
    /// Faulty and FaultyProbe compare with; an unknown name plants nothing, and the test would find
    /// no failure.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "frame", "Exception in" },
        { "physics step", "Exception in" },
        { "start", "Exception in" },
        { "non-finite body", "is not a number" },
    };

    /// <summary>
    /// The three steps ask for 63 frames together, so a run of fewer than 10 was cut short by the
    /// error.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void An_error_logged_during_a_run_fails_it_at_the_step_that_was_running(string fault, string expected)
    {
        // The fault begins once the scene has run a few frames, so it falls in the second step.
        using var run = ScriptRun.Start("""{"steps": [{"frames": 3}, {"frames": 30}, {"frames": 30}]}""", scene => Faulty(scene, fault, fromFrame: 5));

        Assert.False(run.Report.Ok);
        var failure = Assert.Single(run.Report.Failures);
        Assert.Equal(1, failure.Step);
        Assert.Contains($"an error was logged: ", failure.Message, StringComparison.Ordinal);
        Assert.Contains(expected, failure.Message, StringComparison.Ordinal);

        // The run ends where the error happened instead of playing on.
        Assert.True(run.FramesRun < 10, $"ran {run.FramesRun} frames");
    }

    [Fact]
    public void A_script_that_expects_errors_passes_and_the_errors_stay_in_the_log()
    {
        using var run = ScriptRun.Start("""{"expectErrors": true, "steps": [{"frames": 10}]}""", scene => Faulty(scene, "frame", fromFrame: 0));

        Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        // The run takes one frame more than the step asks for, so FramesRun is 11 here.
        Assert.Equal(10, run.FramesRun - 1);
        Assert.Contains(run.Report.Log, l => l.Contains("planted fault", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_logged_before_the_first_step_fails_the_run_with_no_step_to_blame()
    {
        using var run = ScriptRun.Start("""{"steps": [{"frames": 1}]}""", setUp: r => r.Log.Error("the content could not be read"));

        // The error is logged in setUp, when no step is running yet, hence step -1.
        Assert.Equal(new ScriptFailure(-1, "an error was logged: the content could not be read"), Assert.Single(run.Report.Failures));
    }

    [Fact]
    public void A_session_without_steps_plays_on_after_an_error_and_fails_at_its_end()
    {
        using var run = ScriptRun.Start("""{"steps": []}""", scene => Faulty(scene, "frame", fromFrame: 5),
            options: new AutomationRunnerOptions { KeepRunningAfterSteps = true, FrameLimit = 60 }, frameLimit: 60);

        // The probe throws in each frame from 5 on, yet all 60 frames are played and the repeated
        // error gives one failure.
        Assert.Equal(60, run.FramesRun);
        // The text is compared in full, so renaming FaultyProbe, the object "Faulty" or the
        // exception's message breaks this check.
        Assert.Equal(new ScriptFailure(-1, "an error was logged: Exception in FaultyProbe on 'Faulty'.Frame: System.InvalidOperationException: planted fault"),
            Assert.Single(run.Report.Failures));
    }

    [Fact]
    public void An_error_that_comes_back_every_frame_is_written_once_with_its_stack_and_then_counted()
    {
        var folder = new TempFolder();
        var file = folder.File("game.log");
        using (var log = new Log { EchoToConsole = false })
        {
            log.OpenFile(file);
            var error = new InvalidOperationException("planted fault");
            try
            {
                // An exception gets its stack trace only when it is thrown, and the check for " at
                // " below needs one.
                throw error;
            }
            catch (InvalidOperationException)
            {
            }

            for (var i = 0; i < 250; i++)
            {
                log.Exception(error, "Car.OnPhysicsStep");
            }

            log.Error("another fault");

            // 250 exceptions and one other error make 251, while Errors holds one entry for each
            // of the two different errors.
            Assert.Equal(251, log.ErrorCount);
            Assert.Equal(2, log.Errors.Count);
            Assert.Single(log.Lines, l => l.Contains("planted fault", StringComparison.Ordinal) && l.Contains(" at ", StringComparison.Ordinal));
            // The first of the 250 calls is written in full and the other 249 are repeats, which
            // pass 10 and 100. The slicing keeps what stands between "came back: " and the next "
            // (".
            Assert.Equal(["10 repeats so far", "100 repeats so far"],
                log.Lines.Where(l => l.Contains("repeats so far", StringComparison.Ordinal))
                    .Select(l => l[l.IndexOf("came back: ", StringComparison.Ordinal)..].Split(" (")[0]["came back: ".Length..]));
        }

        // The file is read only after the log is disposed, when the total of 249 repeats is in it.
        var written = File.ReadAllText(file);
        Assert.Contains("The error came back 249 times in all: Exception in Car.OnPhysicsStep: System.InvalidOperationException: planted fault", written, StringComparison.Ordinal);
        // The message alone has 79 characters, so 250 copies would take nearly 20,000 even without
        // their stacks.
        Assert.True(written.Length < 8000, $"the log file holds {written.Length} characters");
        folder.Dispose();
    }

    /// <summary>
    /// Only the "non-finite body" fault needs a body to break; for the others the probe gets null,
    /// which turns off its velocity branch.
    /// </summary>
    private static void Faulty(Scene scene, string fault, int fromFrame)
    {
        var o = scene.CreateObject("Faulty");
        if (fault == "non-finite body")
        {
            o.AddComponent(new BoxCollider { Size = Vector3.One });
            var body = o.AddComponent(new RigidBody { Mass = 1f, UseGravity = false });
            o.AddComponent(new FaultyProbe(fault, fromFrame, body));
        }
        else
        {
            o.AddComponent(new FaultyProbe(fault, fromFrame, null));
        }
    }

    /// <summary>
    /// FaultyProbe adds this while the scene is running, so the exception comes from a start in the
    /// middle of the script and not from the first load.
    /// </summary>
    private sealed class ThrowsOnStart : Component
    {
        protected override void OnStart() => throw new InvalidOperationException("planted fault");
    }

    /// <summary>Throws from one hook, or breaks a body's velocity, once the runtime has run a number of frames.</summary>
    private sealed class FaultyProbe(string fault, int fromFrame, RigidBody? body) : Component
    {
        /// <summary>
        /// Due stays true once it is reached, so without this flag another "Late" object would be
        /// made in each frame.
        /// </summary>
        private bool _spawned;

        private bool Due => Runtime.Clock.FrameCount >= fromFrame;

        protected override void OnFrame()
        {
            if (fault == "frame" && Due)
            {
                throw new InvalidOperationException("planted fault");
            }

            if (fault == "start" && Due && !_spawned)
            {
                _spawned = true;
                Runtime.CreateObject("Late").AddComponent<ThrowsOnStart>();
            }
        }

        protected override void OnPhysicsStep()
        {
            if (fault == "physics step" && Due)
            {
                throw new InvalidOperationException("planted fault");
            }

            if (body is not null && Due)
            {
                // Setting NaN is not expected to throw here. The engine reports the bad value
                // itself, which is why this fault expects "is not a number" and not "Exception
                // in".
                body.Velocity = new Vector3(float.NaN, 0f, 0f);
            }
        }
    }
}
