/*
 * Guards the link between the fields of a level file and the kinds in LevelObjectKinds.All. The
 * JSON metadata of LevelData supplies the field names, so a newly added field is picked up without
 * touching these tests. From there they check that each object field is claimed once, that null
 * list entries are reported, that solid objects are tested against the start, and that a level is
 * built in a fixed order. LevelFixture provides the level that each test then alters.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Core;
using Engine.Rendering;
using Game.Content;
using Game.LevelObjects;
using Game.Tests.Content;

namespace Game.Tests.LevelObjects;

/// <summary>
/// The loader, the level check and the level templates know the kinds of level object only through
/// <see cref="LevelObjectKinds.All"/>: a kind left out of it would be read from the file and then go
/// unchecked and unbuilt without a word.
/// </summary>
public class LevelObjectKindTests
{
    /// <summary>
    /// Takes the array properties of LevelData under the names they have in the file, one test case
    /// for each.
    /// </summary>
    public static TheoryData<string> ListFields => [.. ContentJsonContext.Default.LevelData.Properties.Where(p => p.PropertyType.IsArray).Select(p => p.Name)];

    // A field whose data type lives in a kind's folder is that kind's; the rest (name, floor, start, ...) the loader checks itself.
    [Fact]
    public void Every_field_of_a_level_file_holding_level_objects_belongs_to_exactly_one_kind()
    {
        // An array is judged by its element type and a single object by its own type.
        var objectFields = ContentJsonContext.Default.LevelData.Properties
            .Where(p => (p.PropertyType.GetElementType() ?? p.PropertyType).Namespace!.StartsWith("Game.LevelObjects.", StringComparison.Ordinal))
            .Select(p => p.Name);
        var claimed = LevelObjectKinds.All.SelectMany(kind => kind.Fields);

        // Both sides are sorted but not made distinct: a field claimed by two kinds appears twice
        // and fails, just as an unclaimed one does.
        Assert.Equal(objectFields.Order(StringComparer.Ordinal), claimed.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(ListFields))]
    public void A_null_entry_in_any_list_of_a_level_file_is_reported_once_under_its_index(string field)
    {
        // Only the one field is overwritten, and the rest of the fixture stays as serialised.
        var text = JsonEdit.Set(JsonSerializer.Serialize(LevelFixture.Create(), ContentJsonContext.Default.LevelData), field, "[null]");

        var result = LevelLoader.Parse("level-3.json", text);

        // Counts only problems with this exact text, so other complaints caused by the lost
        // entries do not matter, but a second report of the same null does.
        Assert.Single(result.Problems, p => p.ToString() == $"level-3.json: {field}[0]: expected an object, found null");
    }

    /// <summary>
    /// The barrier is appended after the one the fixture already has and is reported as index 1;
    /// the prop and the hurdle car are alone in new lists and get index 0.
    /// </summary>
    public static TheoryData<string, string> SolidsOnTheStart => new()
    {
        { "barriers", "level-5.json: barriers[1]: overlaps the car at the start point" },
        { "props", "level-5.json: props[0]: overlaps the car at the start point" },
        { "hurdleCars", "level-5.json: hurdleCars[0]: overlaps the car at the start point" },
    };

    // The fixture's start is at (0, 0, -15): each of these stands 2 m ahead of it, where the car's nose is.
    [Theory]
    [MemberData(nameof(SolidsOnTheStart))]
    public void Each_kind_that_blocks_a_car_is_checked_against_the_start(string field, string expected)
    {
        var level = LevelFixture.Create();
        // Two metres along z from the start: -15 + 2 = -13.
        var ahead = new Vector3(0f, 0f, -13f);
        switch (field)
        {
            case "barriers":
                level.Barriers = [.. level.Barriers!, LevelFixture.Cone(ahead.X, ahead.Z)];
                break;
            case "props":
                // The trigger stands 5 m to the side, which leaves the wall itself as the part
                // that is on the car.
                level.Props = [new PropData { Look = BarrierLook.Wall, Position = ahead, Size = new Vector3(2f, 1f, 0.4f), Trigger = new TriggerBoxData { Position = new Vector3(5f, 0f, 0f), Size = new Vector3(2f, 2f, 2f) }, Motion = new PropMotionData { Kind = PropMotion.Slide, Axis = Vector3.UnitX, Amount = 2f, Seconds = 1f } }];
                break;
            case "hurdleCars":
                // Only the first point of the path is in front of the car; the second lies 5 m to
                // the side.
                level.HurdleCars = [new HurdleCarData { Size = new Vector3(1.8f, 1.4f, 4.4f), Path = [ahead, ahead + new Vector3(5f, 0f, 0f)], Speed = 2f, Trigger = new TriggerBoxData { Position = new Vector3(5f, 0f, 0f), Size = new Vector3(2f, 2f, 2f) } }];
                break;
        }

        // Other problems may be present too; the test asks only that the overlap is among them.
        Assert.Contains(LevelFixture.Check(level), p => p.ToString() == expected);
    }

    // The order the physics bodies are made in is part of every recorded replay.
    [Fact]
    public void A_level_builds_the_floor_and_the_start_then_each_kind_in_the_order_of_the_list()
    {
        var level = LevelFixture.Create();
        // Shared by the prop and the hurdle car below, as this test is about build order and not
        // about triggers.
        var side = new TriggerBoxData { Position = new Vector3(-7f, 0f, 5f), Size = new Vector3(2f, 2f, 2f) };
        level.Decorations = [new DecorationData { Kind = DecorationKind.Line, Position = new Vector3(-7f, 0f, -5f), Size = new Vector3(0.1f, 0.01f, 2f) }];
        level.SpikeStrips = [new SpikeStripData { Side = SpikeSide.Front, Position = new Vector3(5f, 0f, 5f), Size = new Vector3(3f, 0.3f, 0.8f) }];
        level.Ramps = [new RampData { Position = new Vector3(-6f, 0f, -10f), Size = new Vector3(3f, 0.12f, 3f), Axis = Vector3.UnitY, Speed = 20f }];
        level.Props = [new PropData { Look = BarrierLook.Wall, Position = new Vector3(-7f, 0f, 8f), Size = new Vector3(2f, 1f, 0.4f), Trigger = side, Motion = new PropMotionData { Kind = PropMotion.Slide, Axis = Vector3.UnitX, Amount = 1f, Seconds = 1f } }];
        level.HurdleCars = [new HurdleCarData { Size = new Vector3(1.8f, 1.4f, 4.4f), Path = [new(7f, 0f, -5f), new(7f, 0f, 5f)], Speed = 2f, Trigger = side }];
        var vehicles = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!;
        using var runtime = new Runtime();

        var root = runtime.Instantiate(LevelTemplates.For(level, 1, vehicles, new Material("Floor")));

        // Direct children only, by child index, which stands for the order in which the template
        // created them.
        var names = Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name);
        // The floor's parts and startPos come first, then one object for each kind. Barrier and
        // Line names count from 0, the others from 1. A kind added to or moved within the list
        // changes this sequence.
        Assert.Equal(
            ["Floor", "Ground", "Verge", "Edge_N", "Edge_S", "Edge_E", "Edge_W", "startPos", "Barrier_0_Wall", "Line_0", "SpikeStrip 1", "Ramp 1", "Prop 1", "HurdleCar 1", "finishPoint"],
            names);
    }
}
