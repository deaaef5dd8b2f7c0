namespace Engine.Raylib;

/// <summary>Runs the engine in a native window.</summary>
public sealed class WindowHost
{
}
