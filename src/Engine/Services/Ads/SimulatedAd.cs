namespace Engine.Services.Ads;

/// <summary>What every simulated ad shares: its unit, its state and a load that fills or fails after a short latency.</summary>
internal abstract class SimulatedAd(SimulatedAdNetwork network, string unitId)
{
    private float _loadLeft;

    public SimulatedAdNetwork Network { get; } = network;

    public string UnitId { get; } = unitId;

    public SimulatedAdState State { get; protected set; }

    /// <summary>Which kind of ad this is; the network counts loads per kind.</summary>
    public abstract AdType Kind { get; }

    public bool IsLoaded() => State == SimulatedAdState.Loaded;

    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is SimulatedAdState.Destroyed or SimulatedAdState.Showing)
        {
            return;
        }

        State = SimulatedAdState.Loading;
        _loadLeft = Network.Settings.LoadSeconds;
        Network.BeginLoad(this);
    }

    /// <summary>Advances a load; true once it has ended (filled or failed).</summary>
    internal bool AdvanceLoad(float seconds)
    {
        if (State != SimulatedAdState.Loading)
        {
            return true;
        }

        _loadLeft -= seconds;
        if (_loadLeft > 0f)
        {
            return false;
        }

        if (Network.FillsLoadEnding(Kind))
        {
            State = SimulatedAdState.Loaded;
            OnLoaded();
        }
        else
        {
            State = SimulatedAdState.Failed;
            OnFailedToLoad(new AdError(AdError.NoFill, "No fill: the network has no ad for this unit right now."));
        }

        return true;
    }

    /// <summary>The network puts the ad on screen, at the frame after its show was asked for.</summary>
    internal void Open()
    {
        State = SimulatedAdState.Showing;
        OnOpening();
    }

    protected virtual void OnOpening()
    {
    }

    protected abstract void OnLoaded();

    protected abstract void OnFailedToLoad(AdError error);
}
