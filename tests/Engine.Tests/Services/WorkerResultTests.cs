/*
 * Checks how a WorkerResult hands the value of background work back to the main thread. Start runs
 * a delegate on another thread, Subscribe adds a body to the runtime's main-thread queue once the
 * work has ended, and RunFrame runs what is queued there. The tests therefore wait for IsCompleted
 * first and only then run the frame that delivers.
 */
using Engine.Core;

namespace Engine.Tests.Services;

public sealed class WorkerResultTests
{
    [Fact]
    public void Bodies_run_on_the_main_thread_after_the_work_ends_in_the_order_they_subscribed()
    {
        using var runtime = new Runtime();
        using var gate = new ManualResetEventSlim();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();
        var workThread = 0;
        var result = WorkerResult<int>.Start(() =>
        {
            workThread = Environment.CurrentManagedThreadId;
            // Holds the work open until both subscriptions and one frame have passed; the limit
            // frees the worker if the gate is never set.
            gate.Wait(TimeSpan.FromSeconds(10));
            return 7;
        });

        result.Subscribe(runtime.MainThread, v => ran.Add($"first {v} {Environment.CurrentManagedThreadId == mainThread}"));
        result.Subscribe(runtime.MainThread, v => ran.Add($"second {v}"));
        runtime.RunFrame(1f / 60f);
        Assert.Empty(ran);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => result.IsCompleted, TimeSpan.FromSeconds(10)));
        // Subscribing to completed work does not call the body at once: it waits for the next
        // frame, behind the earlier two.
        result.Subscribe(runtime.MainThread, v => ran.Add($"late {v}"));
        Assert.Empty(ran);
        runtime.RunFrame(1f / 60f);

        Assert.Equal(["first 7 True", "second 7", "late 7"], ran);
        Assert.NotEqual(mainThread, workThread);
    }

    [Fact]
    public void Work_that_throws_still_releases_its_subscribers()
    {
        using var runtime = new Runtime();
        var result = WorkerResult<int>.Start(static () => throw new InvalidOperationException("no"));
        var got = -1;
        result.Subscribe(runtime.MainThread, v => got = v);
        Assert.True(SpinWait.SpinUntil(() => result.IsCompleted, TimeSpan.FromSeconds(10)));
        runtime.RunFrame(1f / 60f);

        // The body did run, because -1 was replaced by 0, the default of int, while the exception
        // is kept in Fault.
        Assert.Equal(0, got);
        Assert.IsType<InvalidOperationException>(result.Fault);
    }
}
