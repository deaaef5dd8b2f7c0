namespace Engine.Hosting;

/// <summary>How a <see cref="HostLoop"/> run ended: whether its window opened, and how many frames it ran.</summary>
public readonly record struct HostRunResult(bool WindowOpened, long Frames);
