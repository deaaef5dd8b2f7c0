using Engine.Services;
using Game.Content;
using Game.Gameplay;
using TrackTools;

namespace TrackTools.Tests;

public sealed class SolutionRecorderTests
{
    private static readonly string ContentFolder = ContentPaths.Find() ?? throw new InvalidOperationException("no content folder above the tests");

    private static readonly Lazy<GameplayContent> Content = new(() => GameplayContentLoader.Load(ContentFolder, new Log { EchoToConsole = false }));

    // The shipped tracks are this recorder's output: driving a route again must give the same file, byte
    // for byte. Level 1 is plain driving, 5 backs into its bay, 8 rides a turntable and 30 has it all.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(30)]
    public void Driving_a_levels_route_again_records_its_shipped_track_byte_for_byte(int level)
    {
        var track = SolutionRecorder.Record(Content.Value, level, TextWriter.Null, out var error);
        Assert.True(track is not null, error);

        using var folder = new TempFolder();
        var path = folder.File(ContentPaths.LevelFileName(level));
        Assert.True(TrackFiles.TrySave(track, path, out error), error);
        Assert.Equal(File.ReadAllBytes(ContentPaths.TrackFile(ContentFolder, level)), File.ReadAllBytes(path));
    }
}
