using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// The solver's pair table starts small, because every step walks all of it; a crowded world must
/// still get every contact once it outgrows the small table.
/// </summary>
public class PairTableTests
{
    private const int SmallTable = 1024;

    [Fact]
    public void A_new_world_walks_a_small_pair_table()
    {
        // Fails when a library update moves the table out of reach: each step then costs about 18 µs more.
        using var world = new PhysicsFixture();
        Assert.Equal(SmallTable, world.Runtime.Physics.PairTableSize.Slots);
    }

    [Fact]
    public void A_world_with_more_pairs_than_the_small_table_holds_keeps_every_box_on_the_floor()
    {
        using var world = new PhysicsFixture();
        var boxes = new List<RigidBody>();
        for (var x = 0; x < 30; x++)
        {
            for (var z = 0; z < 30; z++)
            {
                var o = world.Box("Crate", new Vector3((x * 1.5f) - 22f, 0.6f, (z * 1.5f) - 22f), Vector3.One);
                boxes.Add(o.AddComponent(new RigidBody { Mass = 10f }));
            }
        }

        world.RunSeconds(1f);

        var (slots, pairs) = world.Runtime.Physics.PairTableSize;
        Assert.True(pairs > SmallTable / 2, $"only {pairs} pairs: the fixture no longer outgrows the small table");
        Assert.True(slots >= 2 * pairs, $"{pairs} pairs in {slots} slots");
        var sunk = boxes.Where(b => b.Position.Y < 0.45f).Select(b => $"{b.Position}").ToList();
        Assert.True(sunk.Count == 0, $"{sunk.Count} boxes sank into the floor, e.g. {sunk.FirstOrDefault()}");
    }
}
