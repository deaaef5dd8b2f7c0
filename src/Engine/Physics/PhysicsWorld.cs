using Engine.Core;

namespace Engine.Physics;

/// <summary>The physics of one runtime: steps the bodies and raises contact and trigger callbacks.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    public Runtime Runtime => _runtime;

    /// <summary>One fixed step: simulate, then raise collision and trigger callbacks.</summary>
    internal void Step(float stepLength)
    {
    }

    /// <summary>After the frame's steps: place moving bodies' transforms between the last two steps.</summary>
    internal void Interpolate(float fraction)
    {
    }
}
