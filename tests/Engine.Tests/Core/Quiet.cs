using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component without frame hooks, for tests that only care about sequences and delayed calls.</summary>
internal sealed class Quiet : Component
{
    public List<string> Events { get; } = [];

    public void Ping() => Events.Add("Ping");

    public void Pong() => Events.Add("Pong");

    public void CancelPings()
    {
        Events.Add("Cancel");
        CancelScheduled(nameof(Ping));
    }
}
