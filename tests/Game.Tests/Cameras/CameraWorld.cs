using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Tests.Cameras;

/// <summary>A bare headless runtime for one camera, stepped with a fixed frame time and scripted input.</summary>
internal sealed class CameraWorld : IDisposable
{
    public const float Dt = 0.02f;

    public Runtime Runtime { get; } = new(options: new RuntimeOptions { Headless = true, EchoLogToConsole = false });

    public SceneObject Create(string name, Vector3 position = default, SceneObject? parent = null)
    {
        var o = Runtime.CreateObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    public void Frame(Action<InputState>? input = null, float dt = Dt)
    {
        Runtime.Input.BeginFrame();
        input?.Invoke(Runtime.Input);
        Runtime.Input.EndFrame();
        Runtime.RunFrame(dt);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Dispose() => Runtime.Dispose();
}
