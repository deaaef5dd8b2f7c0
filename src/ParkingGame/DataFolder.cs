namespace ParkingGame;

/// <summary>Where the game keeps its preferences, log and analytics files when --data-dir does not say.</summary>
public static class DataFolder
{
    public const string FolderName = "tight-spot";

    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        var home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home))
        {
            return Path.Combine(home, ".config", FolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
    }
}
