/*
 * Checks the star rules in two stages: StarRules.Rate, which measures a parked car against its
 * bay, and RunRating, which turns time, par, heading error and centre offset into stars. The
 * parking cases lie just inside and just outside the limits, with the bay turned and the car
 * either way round; the later tests build ratings directly, so each star can be checked without
 * any geometry.
 */
using System.Numerics;
using Engine.Mathematics;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

public sealed class StarRulesTests
{
    /// <summary>
    /// Away from the origin, so an offset measured from the world's centre instead of the bay's
    /// would fail.
    /// </summary>
    private static readonly Vector3 BayCentre = new(4f, 0f, 20f);

    /// <summary>
    /// A bay turned by <c>bayYaw</c>; the car stands <c>across</c> metres beside its centre line (and a
    /// metre along it, which must not count), turned <c>carYaw</c> degrees.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, bool> Parks => new()
    {
        { "dead straight", 0f, 0f, 0f, true, true },
        { "7.9 degrees off", 0f, 7.9f, 0f, true, true },
        { "8.1 degrees off", 0f, 8.1f, 0f, false, true },
        { "8.1 degrees off the other way", 0f, -8.1f, 0f, false, true },
        { "tail first, 7.9 degrees off", 0f, 180f - 7.9f, 0f, true, true },
        { "tail first, 8.1 degrees off", 0f, 180f + 8.1f, 0f, false, true },
        { "0.34 m beside the line", 0f, 0f, 0.34f, true, true },
        { "0.36 m beside the line", 0f, 0f, 0.36f, true, false },
        { "0.36 m beside the line on the left", 0f, 0f, -0.36f, true, false },
        { "across the bay", 0f, 90f, 0f, false, true },
        { "turned bay, 7.9 degrees and 0.34 m", 90f, 90f + 7.9f, 0.34f, true, true },
        { "turned bay, 8.1 degrees", 90f, 90f - 8.1f, 0f, false, true },
        { "turned bay, 0.36 m", 90f, 270f, 0.36f, true, false },
        { "bay at 180, car facing 0", 180f, 0f, 0.2f, true, true },
    };

    /// <summary>
    /// Heading counts against the bay's axis, not its direction: a car at 188.1 degrees in a bay at
    /// 0 is 8.1 off and fails, while one at 270 in a bay at 90 is exactly tail first and passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parks))]
    public void A_precise_park_lies_within_8_degrees_of_the_bays_axis_either_way_round_and_035_m_of_its_centre_line(
        string park, float bayYaw, float carYaw, float across, bool straight, bool centred)
    {
        var bay = GameMath.Euler(0f, bayYaw, 0f);
        // The bay's own X and Z axes in world space, so across and along keep their meaning when
        // the bay is turned.
        var sideways = Vector3.Transform(Vector3.UnitX, bay);
        var along = Vector3.Transform(Vector3.UnitZ, bay);
        // The metre along and the 0.6 m of height must not count. With 0.34 m across, the plain
        // distance to the centre would be about 1.21 m and fail a park that has to pass.
        var car = BayCentre + (sideways * across) + along + new Vector3(0f, 0.6f, 0f);

        var run = StarRules.Rate(10f, 20f, car, GameMath.Euler(0f, carYaw, 0f), BayCentre, bay);

        Assert.True(straight == run.Straight, $"{park}: heading error {run.HeadingError}");
        Assert.True(centred == run.Centred, $"{park}: offset {run.CentreOffset}");
        Assert.Equal(straight && centred, run.Precise);
    }

    /// <summary>
    /// A time equal to the par still earns the star, and a level without a par never gives it.
    /// Heading and offset are zero, so finish and park always add two, and the par makes it three.
    /// </summary>
    [Theory]
    [InlineData(19.99f, 20f, true)]
    [InlineData(20f, 20f, true)]
    [InlineData(20.01f, 20f, false)]
    [InlineData(5f, null, false)]
    public void The_par_star_needs_a_time_no_longer_than_the_par(float seconds, float? par, bool earned)
    {
        var run = new RunRating(seconds, par, 0f, 0f);

        Assert.Equal(earned, run.WithinPar);
        Assert.Equal(earned ? 3 : 2, run.Stars);
    }

    /// <summary>
    /// 30 s is over the par of 20, which leaves the par star out. Either 12 degrees or 0.5 m alone
    /// is enough to lose the parking star.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.1f, 1)]
    [InlineData(12f, 0.1f, 0)]
    [InlineData(3f, 0.5f, 0)]
    public void Finishing_always_counts_one_star_and_the_park_one_more(float heading, float offset, int parkStars) =>
        Assert.Equal(1 + parkStars, new RunRating(30f, 20f, heading, offset).Stars);
}
