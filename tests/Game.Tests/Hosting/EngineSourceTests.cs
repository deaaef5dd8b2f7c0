using Game.Ads;
using Game.Localization;
using Game.Tests.Content;
using Game.Ui;

namespace Game.Tests.Hosting;

/// <summary>The engine and its backend are the game's toolkit: nothing of the game's identity, texts or art sits in their sources.</summary>
public sealed class EngineSourceTests
{
    [Fact]
    public void No_engine_or_backend_source_names_the_game_or_holds_its_texts()
    {
        var hits = new List<string>();
        var terms = GameTerms();
        foreach (var project in (string[])["src/Engine", "src/Engine.Raylib"])
        {
            var folder = Path.Combine(RepositoryRoot(), project);
            Assert.True(Directory.Exists(folder), folder);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Where(IsSource))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    hits.AddRange(terms.Where(t => lines[i].Contains(t, StringComparison.OrdinalIgnoreCase))
                        .Select(t => $"{Path.GetRelativePath(RepositoryRoot(), file)}:{i + 1}: \"{t}\""));
                }
            }
        }

        Assert.Empty(hits);
    }

    /// <summary>
    /// The game's name and file names, its sponsor, ad network and reward item, its coin, and every text of
    /// more than one word it shows (single words such as "SETTINGS" are the toolkit's words too).
    /// </summary>
    private static List<string> GameTerms()
    {
        List<string> terms =
        [
            GameInfo.Title, GameInfo.DataFolderName, GameInfo.LogFileName, GameInfo.LockFileName,
            SponsorAdScreens.SponsorName, AdMob_GP.AdNetworkName, AdsKit.VideoReward.Type, GameIcons.Coin.Name,
        ];
        var texts = LocalizationData.Load(LocalizationData.ResourceName, log: null, ShippedContent.Folder);
        Assert.NotEmpty(texts.localizationItems);
        terms.AddRange(texts.localizationItems.SelectMany(item => item.values).Select(v => v.Trim()).Where(v => v.Contains(' ', StringComparison.Ordinal)));
        return [.. terms.Distinct(StringComparer.OrdinalIgnoreCase)];
    }

    private static bool IsSource(string path) =>
        !path.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj");

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "ParkingGame.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
