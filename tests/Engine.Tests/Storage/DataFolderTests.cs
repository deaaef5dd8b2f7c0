/*
 * Checks where the game keeps its data: Resolve picks the folder from an override, two environment
 * variables and a fallback, and FindOverride reads that override from the command line.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// An explicit folder is used as it stands, while the others get the application name appended.
    /// A relative XDG path is passed over, and an empty string counts as absent.
    /// </summary>
    [Theory]
    [InlineData("/tmp/explicit", "/xdg", "/home/ann", "/appdata", "/tmp/explicit")]
    [InlineData(null, "/xdg", "/home/ann", "/appdata", "/xdg/tight-spot")]
    [InlineData(null, "relative/xdg", "/home/ann", "/appdata", "/home/ann/.config/tight-spot")]
    [InlineData(null, "", "/home/ann", "/appdata", "/home/ann/.config/tight-spot")]
    [InlineData(null, null, null, "/appdata", "/appdata/tight-spot")]
    [InlineData("", null, "", "/appdata", "/appdata/tight-spot")]
    public void The_data_folder_is_chosen_in_order_of_preference(string? explicitFolder, string? xdg, string? home, string appData, string expected)
    {
        // Passed in as the lookup, so the result does not depend on the variables of the machine
        // running the test.
        string? Environment(string name) => name switch
        {
            "XDG_CONFIG_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

        Assert.Equal(expected, DataFolder.Resolve(explicitFolder, "tight-spot", Environment, appData));
    }

    /// <summary>
    /// The value may follow as its own argument or after an equals sign; a flag with nothing behind
    /// it gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/d" }, "/d")]
    [InlineData(new[] { "--windowed", "--data-dir=/e" }, "/e")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new string[0], null)]
    public void The_override_is_read_from_the_command_line(string[] arguments, string? expected) =>
        Assert.Equal(expected, DataFolder.FindOverride(arguments));
}
