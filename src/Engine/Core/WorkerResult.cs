namespace Engine.Core;

/// <summary>
/// A function run once on a worker thread, its one result cached. Subscribers receive the result on the
/// main thread through its <see cref="MainThreadQueue"/>: at the first dispatch after the work ends, or at
/// the next dispatch when it already has. Bodies released by the same finish run in the order they subscribed.
/// </summary>
/// <remarks>The work itself must touch nothing but its own result; everything else happens in the bodies.</remarks>
public sealed class WorkerResult<T>
{
    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _done = new();
    private List<(MainThreadQueue Queue, Action<T> Body)>? _waiting = [];
    private T _value = default!;

    private WorkerResult()
    {
    }

    public bool IsCompleted
    {
        get
        {
            lock (_gate)
            {
                return _waiting is null;
            }
        }
    }

    /// <summary>What the work threw, if it failed; subscribers are still released, with the default value.</summary>
    public Exception? Fault { get; private set; }

    public static WorkerResult<T> Start(Func<T> work)
    {
        var result = new WorkerResult<T>();
        var thread = new Thread(() => result.Run(work)) { IsBackground = true, Name = "Worker result" };
        thread.Start();
        return result;
    }

    /// <summary>Blocks until the work has ended or the timeout passed; true when it has ended.</summary>
    public bool Wait(TimeSpan timeout) => _done.Wait(timeout);

    /// <summary>Queues <paramref name="body"/> to the main thread once the result is there. Safe from any thread.</summary>
    public void Subscribe(MainThreadQueue mainThread, Action<T> body)
    {
        lock (_gate)
        {
            if (_waiting is not null)
            {
                _waiting.Add((mainThread, body));
                return;
            }

            var value = _value;
            mainThread.Post(() => body(value));
        }
    }

    private void Run(Func<T> work)
    {
        T value;
        Exception? fault = null;
        try
        {
            value = work();
        }
        catch (Exception e)
        {
            value = default!;
            fault = e;
        }

        lock (_gate)
        {
            _value = value;
            Fault = fault;

            // Posting under the lock keeps a later subscriber from overtaking the ones released here.
            foreach (var (queue, body) in _waiting!)
            {
                queue.Post(() => body(value));
            }

            _waiting = null;
        }

        _done.Set();
    }
}
