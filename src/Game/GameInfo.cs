namespace Game;

/// <summary>Facts about the game as a whole.</summary>
public static class GameInfo
{
    public const string Title = "Tight Spot";

    /// <summary>The data folder's name under the per-user configuration folder.</summary>
    public const string DataFolderName = "tight-spot";

    /// <summary>The log file in the data folder.</summary>
    public const string LogFileName = "parking.log";

    /// <summary>The lock file that keeps a second copy of the game out of a data folder in use.</summary>
    public const string LockFileName = "tight-spot.lock";
}
