using System.Runtime.InteropServices;
using Engine.Core;

namespace ParkingGame;

/// <summary>
/// Turns SIGTERM and SIGINT (Ctrl+C) into an orderly quit: the frame loop ends after its current frame,
/// the scene is taken down and the preference store written, so the last changes are not lost. Should the
/// loop not end soon, the process exits anyway rather than ignoring the request.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly Runtime _runtime;
    private readonly List<PosixSignalRegistration> _registrations = [];
    private Timer? _deadline;

    private ShutdownSignals(Runtime runtime)
    {
        _runtime = runtime;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Where the signal does not exist the default handling stays.
            }
        }
    }

    /// <summary>True once a signal asked the game to stop.</summary>
    public bool Received { get; private set; }

    public static ShutdownSignals Attach(Runtime runtime) => new(runtime);

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }

        _deadline?.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        if (Received)
        {
            return;
        }

        Received = true;
        var name = context.Signal == PosixSignal.SIGINT ? "SIGINT" : "SIGTERM";
        _runtime.Log.Info($"{name} received: saving and quitting.");
        _runtime.Quit();
        var code = 128 + (context.Signal == PosixSignal.SIGINT ? 2 : 15);
        _deadline = new Timer(_ => Environment.Exit(code), null, Grace, Timeout.InfiniteTimeSpan);
    }
}
