using Engine.Core;
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>Stands in for the menu controller's colour reward: counts its payouts and the toasts on screen at each.</summary>
internal sealed class ColorRewardDouble : Component, IColorRewardTarget
{
    public List<int> ToastsSeenWhenPaid { get; } = [];

    public void RewardColor() => ToastsSeenWhenPaid.Add(Runtime.Toasts.History.Count);
}
