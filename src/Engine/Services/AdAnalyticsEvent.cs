namespace Engine.Services;

/// <summary>One ad event: what happened, to which kind of ad, from which ad network, at which placement.</summary>
public readonly record struct AdAnalyticsEvent(AdAction Action, AdType AdType, string AdNetwork, string Placement)
{
    public override string ToString() => $"{AdAnalyticsNames.Of(Action)} {AdAnalyticsNames.Of(AdType)} {AdNetwork} {Placement}";
}
