namespace Engine.Services.Ads;

/// <summary>What one load asks the network for; a fresh one goes with every load.</summary>
public sealed class AdRequest
{
    /// <summary>Devices that receive test ads only, so development never counts as real traffic.</summary>
    public List<string> TestDeviceIds { get; } = [];
}
