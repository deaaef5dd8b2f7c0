using Engine.Services;
using Game.Content;
using Game.Gameplay;

namespace Game.Tests.Content;

/// <summary>The gameplay content built once from the shipped files, and their level numbers for theories.</summary>
internal static class ShippedLevels
{
    private static readonly Lazy<GameplayContent> Loaded = new(() => GameplayContentLoader.Load(ShippedContent.Folder, new Log { EchoToConsole = false }));

    public static GameplayContent Content => Loaded.Value;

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
