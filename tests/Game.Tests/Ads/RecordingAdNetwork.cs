/*
 * Puts a text log in front of the simulated ad network so tests can assert which calls were made
 * and in what order. Initialize and the three Create methods add a line and then forward, while
 * the rest passes straight through. Tests compare these lines word for word, so their format is
 * part of the contract.
 */
using Engine.Core;
using Engine.Services.Ads;

namespace Game.Tests.Ads;

/// <summary>The simulated network with every call the ad manager makes written down, in order.</summary>
internal sealed class RecordingAdNetwork(Runtime runtime, AdNetworkSettings? settings = null) : IAdNetwork
{
    private readonly SimulatedAdNetwork _network = new(runtime, settings ?? new AdNetworkSettings());

    public List<string> Calls { get; } = [];

    public SimulatedAdNetwork Simulated => _network;

    public bool IsInitialized => _network.IsInitialized;

    public bool PauseGameWhileShowing
    {
        get => _network.PauseGameWhileShowing;
        set => _network.PauseGameWhileShowing = value;
    }

    public float DisplayScale => _network.DisplayScale;

    public void Initialize(Action completed)
    {
        // Logged before forwarding, so calls made from the completion callback come after this
        // entry.
        Calls.Add("initialize");
        _network.Initialize(completed);
    }

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        Calls.Add($"banner {unitId} {size.Name} {position}");
        return _network.CreateBanner(unitId, size, position);
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        Calls.Add($"interstitial {unitId}");
        return _network.CreateInterstitial(unitId);
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        Calls.Add($"rewarded {unitId}");
        return _network.CreateRewarded(unitId);
    }

    /// <summary>
    /// Passed on unrecorded, which keeps the positions tests index in Calls unaffected by size
    /// queries.
    /// </summary>
    public AdSize AnchoredAdaptiveBannerSize(int width) => _network.AnchoredAdaptiveBannerSize(width);
}
