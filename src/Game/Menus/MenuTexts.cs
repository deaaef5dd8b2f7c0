using System.Globalization;

namespace Game.Menus;

/// <summary>Number formats and fixed messages of the menu screens.</summary>
public static class MenuTexts
{
    public const string NoVideo = "Video ad not available at this time";

    public const string BuyPrefix = "Buy: ";

    /// <summary>A coin amount with thousands grouped and at least three digits: 5 as 005, 1500 as 1,500.</summary>
    public static string Coins(int amount) => string.Format(CultureInfo.InvariantCulture, "{0:0,00}", amount);

    /// <summary>The stars won over every level against the most there are: "47 / 90".</summary>
    public static string StarTotal(int earned, int levels) =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1}", earned, levels * Gameplay.StarRules.MaxStars);
}
