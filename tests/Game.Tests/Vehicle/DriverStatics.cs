namespace Game.Tests.Vehicle;

/// <summary>
/// Tests that set the game's shared static state (the input hub, the arrow buttons, the level's outcome
/// flags) run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DriverStatics
{
    public const string Name = "Driver statics";
}
