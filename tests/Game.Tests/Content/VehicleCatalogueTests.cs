/*
 * Checks the shipped vehicle catalogue against the rules the game's economy and car models rely
 * on. One test compares prices with the rewards of the shipped levels, the other checks each car's
 * wheel and lamp positions against its body size.
 */
using Game.Content;

namespace Game.Tests.Content;

public class VehicleCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_has_free_first_car_and_both_kinds_at_rising_earnable_prices()
    {
        var result = VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder));
        Assert.Empty(result.Problems);
        var vehicles = result.Value!.Vehicles!;
        var levels = LevelCatalogue.Load(ShippedContent.Folder).Levels;

        Assert.Equal(0, vehicles[0].Price);
        Assert.True(vehicles.Count(v => v.Kind == VehicleKind.Own) >= 2);
        Assert.True(vehicles.Count(v => v.Kind == VehicleKind.Package) >= 2);
        var prices = vehicles.Select(v => v.Price!.Value).ToList();
        // Sorting and dropping duplicates leaves the list unchanged only if the prices rise
        // strictly: 0, 500, 500 would become 0, 500 and fail.
        Assert.Equal(prices.Order().Distinct(), prices);
        // One clean run through the levels buys the next car; the dearest takes a few replays, not hundreds.
        var onePass = levels.Sum(l => l.Data!.Reward!.Value);
        // If one pass through the levels pays 1000, the second car may cost 1 to 1000 and the last
        // one at most 3000.
        Assert.InRange(prices[1], 1, onePass);
        Assert.InRange(prices[^1], 1, 3 * onePass);
    }

    [Fact]
    public void Every_shipped_car_has_its_wheels_under_its_body_and_its_lamps_at_the_back()
    {
        foreach (var vehicle in VehicleCatalogueLoader.Load(ContentPaths.VehicleCatalogue(ShippedContent.Folder)).Value!.Vehicles!)
        {
            var size = vehicle.Size!.Value;
            var wheels = vehicle.Wheels!;
            foreach (var wheel in new[] { wheels.FrontLeft, wheels.FrontRight, wheels.RearLeft, wheels.RearRight })
            {
                Assert.InRange(MathF.Abs(wheel!.Value.X), 0f, size.X / 2f);
                // The wheel's centre stays a full radius inside the body's end: for a body 4 long
                // and a radius of 0.35, z may reach 1.65 either way.
                Assert.InRange(MathF.Abs(wheel.Value.Z), 0f, size.Z / 2f - wheels.Radius!.Value);
                // A centre as high as the radius puts the bottom of the wheel at height zero.
                Assert.Equal(wheels.Radius!.Value, wheel.Value.Y, 3);
            }

            foreach (var lamp in vehicle.Lights!.Brake!.Concat(vehicle.Lights.Reverse!))
            {
                // The back is at negative z, so on a body 4 long a lamp must lie behind -1.9.
                Assert.True(lamp.Z < -size.Z / 2f + 0.1f, $"{vehicle.Name}: a rear lamp at z {lamp.Z}");
            }
        }
    }
}
