namespace Engine.Services.Ads;

/// <summary>What a rewarded video grants when watched to the end, as the network reports it.</summary>
public readonly record struct AdReward(string Type, double Amount);
