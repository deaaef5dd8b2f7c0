namespace Game.Menus;

/// <summary>The store pages the main menu opens. Fixed addresses: nothing the player types ever becomes part of one.</summary>
public static class StoreLinks
{
    public const string PackageId = "games.tightspot.parking";

    /// <summary>The developer's page of the application store.</summary>
    public const string DeveloperPage = "https://apps.tightspot.games/developer/tight-spot-games";

    /// <summary>This application's own details page.</summary>
    public const string DetailsPage = "https://apps.tightspot.games/details?id=" + PackageId;

    /// <summary>Whether <paramref name="url"/> is exactly one of the pages above: the only addresses the game hands out.</summary>
    public static bool IsStorePage(string url) => url is DeveloperPage or DetailsPage;
}
