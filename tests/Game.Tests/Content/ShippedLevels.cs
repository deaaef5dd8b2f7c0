using Engine.Services;
using Game.Content;
using Game.Gameplay;

namespace Game.Tests.Content;

/// <summary>The gameplay content built once from the shipped files, and their level numbers for theories.</summary>
internal static class ShippedLevels
{
    private static readonly Lazy<GameplayContent> Loaded = new(() => GameplayContentLoader.Load(ShippedContent.Folder, new Log { EchoToConsole = false }));

    // Played levels pick a floor texture on the floor material they share, so the played copy is a loading of its own.
    private static readonly Lazy<GameplayContent> LoadedForPlay = new(() => GameplayContentLoader.Load(ShippedContent.Folder, new Log { EchoToConsole = false }));

    public static GameplayContent Content => Loaded.Value;

    /// <summary>A copy for tests that play the levels through the gameplay scene, which changes the shared floor material.</summary>
    public static GameplayContent Played => LoadedForPlay.Value;

    public static TheoryData<int> Numbers
    {
        get
        {
            var data = new TheoryData<int>();
            foreach (var entry in LevelCatalogue.Load(ShippedContent.Folder).Levels)
            {
                data.Add(entry.Number);
            }

            return data;
        }
    }
}
