using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// One window at a time across processes: an exclusive lock on a file in the temporary folder, taken before a
/// windowed test opens its window and let go when it has closed. A process that dies lets go of it too.
/// </summary>
public static class WindowLock
{
    /// <summary>
    /// Longer than every windowed test of several test runs at once takes; past it the waiting test fails
    /// instead of hanging.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private static readonly SemaphoreSlim InProcess = new(1, 1);

    public static string FilePath { get; } = Path.Combine(Path.GetTempPath(), $"tight-spot-window-tests-{Environment.UserName}.lock");

    public static IDisposable Take()
    {
        var waited = Stopwatch.StartNew();
        if (!InProcess.Wait(Patience))
        {
            throw new TimeoutException($"another windowed test in this process held the window for {Patience.TotalMinutes} minutes");
        }

        try
        {
            while (true)
            {
                try
                {
                    // FileShare.None is an exclusive advisory lock on the file, held until the stream closes.
                    var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                    return new Held(stream);
                }
                catch (IOException) when (waited.Elapsed < Patience)
                {
                    Thread.Sleep(50);
                }
                catch (IOException e)
                {
                    throw new TimeoutException($"another process held the window lock {FilePath} for {Patience.TotalMinutes} minutes", e);
                }
            }
        }
        catch
        {
            InProcess.Release();
            throw;
        }
    }

    private sealed class Held(FileStream stream) : IDisposable
    {
        private int _released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _released, 1) == 0)
            {
                stream.Dispose();
                InProcess.Release();
            }
        }
    }
}
