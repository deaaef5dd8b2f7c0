namespace Game.Gameplay;

/// <summary>Coin arithmetic that a huge stored balance cannot wrap round into a negative one.</summary>
public static class CoinBalance
{
    /// <summary><paramref name="balance"/> plus <paramref name="amount"/>, held at the largest balance instead of overflowing.</summary>
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
