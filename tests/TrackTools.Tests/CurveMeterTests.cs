/*
 * Tests the measuring behind the difficulty curve at three depths. Plain vectors check the parking
 * offsets, an empty folder checks the exit code of the curve command, and the shipped content is
 * measured level by level against the clearance limit for early levels. The last test reads its
 * limit and level range from CurveCommand, so changing those constants changes what it demands.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Services;
using Game.Content;
using Game.Gameplay;
using TrackTools;

namespace TrackTools.Tests;

public sealed class CurveMeterTests
{
    private static readonly string ContentFolder = ContentPaths.Find() ?? throw new InvalidOperationException("no content folder above the tests");

    // A bay at (10, 0, 5) turned 90 degrees: its axis runs along x, its centre line is z = 5.
    [Theory]
    [InlineData(90f, 12f, 5f, 0f, 0f)]
    [InlineData(-87f, 9f, 5.3f, 3f, 0.3f)]
    [InlineData(100f, 10f, 4.5f, 10f, 0.5f)]
    [InlineData(0f, 10f, 5f, 90f, 0f)]
    public void Park_offsets_are_measured_from_the_bays_axis_either_way_along_it(float carYaw, float x, float z, float heading, float centre)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, GameMath.Euler(0f, carYaw, 0f));
        var axis = Vector3.Transform(Vector3.UnitZ, GameMath.Euler(0f, 90f, 0f));

        // In the second case yaw -87 is 177 degrees from the axis at 90, which counts as 3 because
        // the axis may be followed either way; z 5.3 against 5 gives 0.3, and the metre along x
        // adds nothing.
        var (headingOff, centreOff) = CurveMeter.ParkOffsets(new Vector3(x, 0f, z), forward, new Vector3(10f, 0f, 5f), axis);

        Assert.Equal(heading, headingOff, 0.05f);
        Assert.Equal(centre, centreOff, 0.005f);
    }

    [Fact]
    public void A_content_folder_without_levels_fails_rather_than_printing_an_empty_curve()
    {
        using var folder = new TempFolder();
        // The first argument is the command's own name, which Run skips, so the folder is the
        // second.
        Assert.Equal(1, CurveCommand.Run(["curve", folder.Path]));
    }

    // The early levels teach: however they are edited or re-recorded, none of them asks for a tight squeeze.
    [Fact]
    public void Every_shipped_track_wins_and_no_early_level_needs_a_tight_squeeze()
    {
        var content = GameplayContentLoader.Load(ContentFolder, new Log { EchoToConsole = false });
        for (var level = 1; level <= content.LevelTemplates.Count; level++)
        {
            // The name stays blank because only the clearance and nearest barrier are read here.
            var row = CurveMeter.Measure(content, level, "", ContentPaths.TrackFile(ContentFolder, level), out var error);
            Assert.True(row is not null, $"level {level}: {error}");
            if (level < CurveCommand.FirstHardLevel)
            {
                // Exactly the limit passes, as it does in the curve command.
                Assert.True(row.Clearance >= CurveCommand.EarlyLevelClearance,
                    $"level {level} comes within {row.Clearance:0.00} m of {row.NearestBarrier}");
            }
        }
    }
}
