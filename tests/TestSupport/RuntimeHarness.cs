using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace TestSupport;

/// <summary>
/// Drives a runtime a frame at a time the way a player would, and disposes it at the end; disposing fails
/// the test when the run logged an error, unless the test said it provokes errors on purpose.
/// </summary>
public sealed class RuntimeHarness : IDisposable
{
    private string? _errorsExpectedBecause;
    private bool _disposed;

    public RuntimeHarness(Runtime runtime, float frameLength = HeadlessHost.FrameLength)
    {
        Runtime = runtime;
        FrameLength = frameLength;
    }

    public Runtime Runtime { get; }

    public float FrameLength { get; }

    /// <summary>Declares that this test makes the game log errors on purpose, and why.</summary>
    public void ExpectErrors(string because) => _errorsExpectedBecause = because;

    public bool ErrorsExpected => _errorsExpectedBecause is not null;

    /// <summary>
    /// Runs one frame. With <paramref name="input"/>, the frame's input is begun, filled by it and ended
    /// first (pointers it does not report are lifted); without, the input stays as the test left it.
    /// </summary>
    public void Frame(Action<InputState>? input = null, float? length = null)
    {
        if (input is not null)
        {
            Runtime.Input.BeginFrame();
            input(Runtime.Input);
            Runtime.Input.EndFrame();
        }

        Runtime.RunFrame(length ?? FrameLength);
    }

    public void Frames(int count, Action<InputState>? input = null)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(input);
        }
    }

    /// <summary>Runs frames for about this many seconds of frame time.</summary>
    public void Seconds(float seconds, Action<InputState>? input = null) => Frames(FramesIn(seconds), input);

    public int FramesIn(float seconds) => (int)MathF.Round(seconds / FrameLength);

    /// <summary>A pointer down then up at the centre of the first UI object of that name on screen.</summary>
    public void Press(string name)
    {
        var centre = CentreOf(name);
        Frame(input => input.SetPointer(0, centre, true));
        Frame(static _ => { });
    }

    /// <summary>A key down in one frame and up in the next.</summary>
    public void Key(Key key)
    {
        Frame(input => input.SetKey(key, true));
        Frame(input => input.SetKey(key, false));
    }

    public Vector2 CentreOf(string name) => Runtime.Ui.TryFindOnScreen(name, out var rect)
        ? rect.Center
        : throw new InvalidOperationException($"\"{name}\" is not on screen");

    /// <summary>Fails the test now if the run has logged an error it did not expect.</summary>
    public void AssertNoUnexpectedErrors()
    {
        if (_errorsExpectedBecause is null)
        {
            LoggedErrors.AssertNone(Runtime);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            AssertNoUnexpectedErrors();
        }
        finally
        {
            Runtime.Dispose();
        }
    }
}
