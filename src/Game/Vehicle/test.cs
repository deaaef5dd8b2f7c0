using Engine.Core;

namespace Game.Vehicle;

/// <summary>A placeholder component for test scenes; it does nothing.</summary>
// The name is the one test scenes bind to, lower case as it is.
#pragma warning disable CS8981
public sealed class test : Component
{
}
