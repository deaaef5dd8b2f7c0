/*
 * Wraps a headless runtime whose frames last 0.02 s unless told otherwise, and resets the shared
 * static state on both sides of its life, so that nothing carries over between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Cameras;

/// <summary>A bare headless runtime for one camera, stepped with a fixed frame time and scripted input.</summary>
internal sealed class CameraWorld : IDisposable
{
    public const float Dt = 0.02f;

    public CameraWorld()
    {
        SharedState.Reset();
        Harness = new RuntimeHarness(new Runtime(options: new RuntimeOptions { Headless = true, EchoLogToConsole = false }), Dt);
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public SceneObject Create(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var o = Runtime.CreateObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>
    /// A missing script becomes an empty one, so the frame runs without new input.
    /// </summary>
    public void Frame(Action<InputState>? input = null, float dt = Dt) => Harness.Frame(input ?? (static _ => { }), dt);

    public void Frames(int count) => Harness.Frames(count, static _ => { });

    public void Dispose()
    {
        // The finally resets the statics even when disposing the harness throws; otherwise the
        // next test would inherit them.
        try
        {
            Harness.Dispose();
        }
        finally
        {
            SharedState.Reset();
        }
    }
}
