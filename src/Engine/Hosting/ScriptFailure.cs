namespace Engine.Hosting;

/// <summary>Why a script failed: the step (its index from 0; -1 when no step is to blame) and a message.</summary>
public readonly record struct ScriptFailure(int Step, string Message)
{
    public override string ToString() => Step < 0 ? Message : $"step {Step}: {Message}";
}
