namespace Engine.Services.Ads;

/// <summary>Where a simulated ad is in its life: loading, loaded, on screen, spent.</summary>
internal enum SimulatedAdState
{
    Idle,
    Loading,
    Loaded,
    Failed,
    Showing,
    Spent,
    Destroyed,
}
