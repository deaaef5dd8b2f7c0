namespace Game.Menus;

/// <summary>What the store's free coin pack pays.</summary>
public static class StoreCoinPack
{
    public const int Amount = 1000;
}
