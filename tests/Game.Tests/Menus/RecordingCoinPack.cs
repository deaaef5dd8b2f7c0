using Game.Menus;

namespace Game.Tests.Menus;

internal sealed class RecordingCoinPack : IStoreCoinPack
{
    public int Requested { get; private set; }

    public void RewardCoinPack1() => Requested++;
}
