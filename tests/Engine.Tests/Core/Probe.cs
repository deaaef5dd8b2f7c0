using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes every hook it receives, as "label.Hook", into a shared list.</summary>
internal sealed class Probe : Component
{
    public Probe(List<string> events, string label)
    {
        Events = events;
        Label = label;
    }

    public List<string> Events { get; }

    public string Label { get; }

    /// <summary>Runs inside OnFrame, after the hook is written down.</summary>
    public Action<Probe>? DuringFrame { get; set; }

    /// <summary>Runs inside OnCreate, after the hook is written down.</summary>
    public Action<Probe>? DuringCreate { get; set; }

    public void Note(string what) => Events.Add($"{Label}.{what}");

    public void Ping() => Note("Ping");

    protected internal override void OnCreate()
    {
        Note("Create");
        DuringCreate?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("Enable");

    protected internal override void OnStart() => Note("Start");

    protected internal override void OnPhysicsStep() => Note("Physics");

    protected internal override void OnFrame()
    {
        Note("Frame");
        DuringFrame?.Invoke(this);
    }

    protected internal override void OnAfterFrame() => Note("AfterFrame");

    protected internal override void OnDisable() => Note("Disable");

    protected internal override void OnDestroy() => Note("Destroy");
}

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
