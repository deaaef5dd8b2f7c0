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

    /// <summary>The hook (as written down, e.g. "Frame") that throws after it is written down.</summary>
    public string? ThrowIn { get; set; }

    public void Note(string what)
    {
        Events.Add($"{Label}.{what}");
        if (what == ThrowIn)
        {
            throw new InvalidOperationException($"{Label} fails in {what}");
        }
    }

    public void Ping() => Note("Ping");

    protected override void OnCreate()
    {
        Note("Create");
        DuringCreate?.Invoke(this);
    }

    protected override void OnEnable() => Note("Enable");

    protected override void OnStart() => Note("Start");

    protected override void OnPhysicsStep() => Note("Physics");

    protected override void OnFrame()
    {
        Note("Frame");
        DuringFrame?.Invoke(this);
    }

    protected override void OnAfterFrame() => Note("AfterFrame");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");
}
