namespace Engine.Storage;

/// <summary>
/// Where a game keeps its preferences, log and analytics files: an explicit folder from the command
/// line, else $XDG_CONFIG_HOME/NAME, else ~/.config/NAME, else NAME in the platform's application-data
/// folder, NAME being the game's own folder name.
/// </summary>
public static class DataFolder
{
    public const string OverrideOption = "--data-dir";

    /// <summary>The folder to use, given the value of <see cref="OverrideOption"/> (or null) and the process environment.</summary>
    public static string Resolve(string? explicitFolder, string folderName) =>
        Resolve(explicitFolder, folderName, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>The same resolution with the environment and the application-data folder supplied (for tests).</summary>
    public static string Resolve(string? explicitFolder, string folderName, Func<string, string?> environment, string? applicationData)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }

        // The base-directory convention ignores relative values.
        var xdg = environment("XDG_CONFIG_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, folderName);
        }

        var home = environment("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
        {
            return Path.Combine(home, ".config", folderName);
        }

        if (!string.IsNullOrEmpty(applicationData))
        {
            return Path.Combine(applicationData, folderName);
        }

        return Path.Combine(Path.GetTempPath(), folderName);
    }

    /// <summary>The value given with <c>--data-dir DIR</c> or <c>--data-dir=DIR</c>, or null.</summary>
    public static string? FindOverride(IReadOnlyList<string> arguments)
    {
        for (var i = 0; i < arguments.Count; i++)
        {
            var argument = arguments[i];
            if (argument == OverrideOption && i + 1 < arguments.Count)
            {
                return arguments[i + 1];
            }

            if (argument.StartsWith(OverrideOption + "=", StringComparison.Ordinal))
            {
                return argument[(OverrideOption.Length + 1)..];
            }
        }

        return null;
    }
}
