using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>Work finished on another thread that must continue on the main thread, early in the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public int PendingCount => _work.Count;

    /// <summary>Safe to call from any thread.</summary>
    public void Post(Action work) => _work.Enqueue(work);

    internal void Drain(Services.Log log)
    {
        // Only what was queued before this frame started runs now; later posts wait a frame.
        var count = _work.Count;
        for (var i = 0; i < count && _work.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                log.Exception(e, "work posted to the main thread");
            }
        }
    }
}
