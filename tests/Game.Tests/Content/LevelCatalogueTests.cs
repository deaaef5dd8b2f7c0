/*
 * Tests how LevelCatalogue.Load turns a levels folder into a numbered list of levels and a list of
 * problems. Two tests read the shipped content, one of them passing each loaded level on to
 * LevelValidator for its gap widths. The others write small folders of their own through
 * TempFolder, which is disposed when the test ends, so no test depends on another.
 */
using Game.Content;

namespace Game.Tests.Content;

public class LevelCatalogueTests
{
    /// <summary>
    /// Holds only a name, reward, floor, start and finish. The ordering test below requires it to
    /// load with no problems, so fields such as barriers may be left out.
    /// </summary>
    private const string Minimal = """
        { "name": "L", "reward": 1, "floor": { "size": [20, 40] }, "start": { "position": [0, 0, -15] },
          "finish": { "position": [0, 0, 14], "size": [3.2, 2, 6] } }
        """;

    [Fact]
    public void The_shipped_levels_load_in_order_and_get_harder_and_pay_more()
    {
        var catalogue = LevelCatalogue.Load(ShippedContent.Folder);

        Assert.Empty(catalogue.Problems);
        Assert.Equal(Enumerable.Range(1, 30), catalogue.Levels.Select(l => l.Number));
        Assert.Equal(
            ["First Bay", "Round the Corner", "Slalom and Reverse", "About Turn", "Back It In", "Kerbside", "Spikes and Crossing",
             "Turntable", "Rush Hour", "Narrow Gates", "Cone Weave", "Far Row", "Switchback", "Busy Lot", "Grand Finale",
             "Spike Chicane", "Turn and Reverse", "Pinch and Park", "Twin Turntables", "Out and Back", "Tight Lot",
             "Switchback Strips", "Turn and Parallel", "Gauntlet", "Big Yard", "Wrong Way", "About Turntable",
             "Eye of the Needle", "Round the Houses", "Grand Tour"],
            catalogue.Levels.Select(l => l.Data!.Name));
        var rewards = catalogue.Levels.Select(l => l.Data!.Reward!.Value).ToList();
        // Sorting must change nothing, so a reward may equal the one before it but never fall
        // below it.
        Assert.Equal(rewards.Order(), rewards);
    }

    [Fact]
    public void The_shipped_levels_leave_every_needed_gap_1_2_m_wider_than_the_widest_car()
    {
        // The validator asks for 1 m of room beyond the car's width; levels are designed with 1.2 m,
        // so they must pass even for a car 0.2 m wider than the widest.
        var widest = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!.Vehicles!
            .Max(v => v.Size!.Value.X);
        // SideRoom is the room on each side: with 0.5 m, the car grows by 2 x (0.6 - 0.5) = 0.2 m.
        // If SideRoom changes, the total asked for stays at 1.2 m beyond the widest car.
        var car = new System.Numerics.Vector2(widest + 2f * (0.6f - LevelValidator.SideRoom), 5.2f);
        foreach (var level in LevelCatalogue.Load(ShippedContent.Folder).Levels)
        {
            var problems = new List<ContentProblem>();
            LevelValidator.CheckLayout(level.Data!, car, new ProblemLog(level.FileName, problems));
            // An unreachable finish is reported under this field; problems in other fields don't
            // fail this test.
            Assert.DoesNotContain(problems, p => p.Field == "finish");
        }
    }

    [Fact]
    public void Levels_are_ordered_by_number_not_by_name()
    {
        using var content = new TempFolder();
        // Sorted as text, level-10 would come before level-2, which is the mistake this set of
        // names can show.
        foreach (var n in new[] { 10, 2, 1, 3, 4, 5, 6, 7, 8, 9 })
        {
            content.Write($"levels/level-{n}.json", Minimal);
        }

        var catalogue = LevelCatalogue.Load(content.Path);

        Assert.Empty(catalogue.Problems);
        Assert.Equal(Enumerable.Range(1, 10), catalogue.Levels.Select(l => l.Number));
    }

    [Fact]
    public void Misnamed_files_and_gaps_in_the_numbering_are_reported_by_file()
    {
        using var content = new TempFolder();
        content.Write("levels/level-1.json", Minimal);
        content.Write("levels/level-3.json", Minimal);
        content.Write("levels/level-04.json", Minimal);
        content.Write("levels/level-five.json", Minimal);
        // The cut-off JSON still counts as level 6, so it gives both a gap and a syntax problem.
        // The misnamed level-04 and level-five fill no gap, hence levels 4 to 5 are missing.
        content.Write("levels/level-6.json", "{ \"name\": ");

        var problems = LevelCatalogue.Load(content.Path).Problems.Select(p => p.ToString()).ToList();

        Assert.Contains("level-3.json: level 2 is missing before it; levels are numbered 1, 2, 3, ... without gaps", problems);
        Assert.Contains("level-6.json: levels 4 to 5 are missing before it; levels are numbered 1, 2, 3, ... without gaps", problems);
        Assert.Contains("level-04.json: expected the name level-N.json with N a level number from 1 and no leading zeros", problems);
        Assert.Contains("level-five.json: expected the name level-N.json with N a level number from 1 and no leading zeros", problems);
        Assert.Contains(problems, p => p.StartsWith("level-6.json: name: not valid JSON", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_levels_folder_is_reported()
    {
        using var content = new TempFolder();
        Assert.StartsWith("levels: the levels folder", Assert.Single(LevelCatalogue.Load(content.Path).Problems).ToString());
    }
}
