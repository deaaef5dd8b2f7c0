/*
 * Tests how ContentPaths.Find picks the content folder: first beside the executable, given as the
 * first argument, then upwards from the current directory, given as the second. Each test lays out
 * small folder trees in a TempFolder and compares the returned path.
 */
using Game.Content;

namespace Game.Tests.Content;

public class ContentPathsTests
{
    [Fact]
    public void The_content_folder_next_to_the_executable_wins()
    {
        using var temp = new TempFolder();
        temp.Write("app/content/vehicles.json", "{}");
        temp.Write("repo/content/vehicles.json", "{}");

        var found = ContentPaths.Find(Path.Combine(temp.Path, "app"), Path.Combine(temp.Path, "repo"));

        Assert.Equal(Path.Combine(temp.Path, "app", "content"), found);
    }

    [Fact]
    public void Without_one_the_search_walks_up_from_the_current_directory_but_not_past_the_repository_root()
    {
        using var temp = new TempFolder();
        temp.Write("outside/content/vehicles.json", "{}");
        temp.Write("outside/repo/ParkingGame.slnx", "");
        temp.Write("outside/repo/content/levels/level-1.json", "{}");
        Directory.CreateDirectory(Path.Combine(temp.Path, "outside/repo/src/Game/bin"));
        Directory.CreateDirectory(Path.Combine(temp.Path, "outside/other/deep"));
        temp.Write("outside/other/ParkingGame.slnx", "");

        // The app folder is never created, so the search climbs from bin to repo, where content
        // lies beside the solution file.
        var inRepo = ContentPaths.Find(Path.Combine(temp.Path, "app"), Path.Combine(temp.Path, "outside/repo/src/Game/bin"));
        // The climb stops at other, which has a solution file but no content. The folder in
        // outside, one level higher, must not be returned.
        var inOther = ContentPaths.Find(Path.Combine(temp.Path, "app"), Path.Combine(temp.Path, "outside/other/deep"));

        Assert.Equal(Path.Combine(temp.Path, "outside/repo/content"), inRepo);
        Assert.Null(inOther);
    }
}
