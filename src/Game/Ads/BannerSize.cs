namespace Game.Ads;

/// <summary>The banner's size: the network's fixed sizes, or an adaptive one as wide as the safe area.</summary>
public enum BannerSize
{
    Banner = 0,
    SmartBanner = 1,
    MediumRectangle = 2,
    IABBanner = 3,
    Leaderboard = 4,
    Adaptive = 5,
}
