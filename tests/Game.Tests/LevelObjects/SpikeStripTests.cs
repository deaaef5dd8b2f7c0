/*
 * Checks the one-way spike strip: a car from the open side lowers the spikes, while one from the
 * other side, or a crate, does not. The tests read the animator's "open" flag for the decision,
 * the height of the "Spikes" child for the motion and the recorder's count for the sound. The
 * car's nose is 2 m ahead of its root, which all the distances depend on.
 */
using System.Numerics;
using Engine.Animation;
using Game.Content;
using Game.Content.Sounds;
using Game.Gameplay;
using Game.LevelObjects;

namespace Game.Tests.LevelObjects;

public class SpikeStripTests
{
    private static readonly Vector3 StripSize = new(3.5f, 0.6f, 0.8f);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Driving_over_opens_the_strip_once_for_all_the_car_colliders_and_it_sounds_whatever_the_sound_setting(int sound)
    {
        using var world = new LevelObjectWorld(sound);
        var strip = SpikeStripBuilder.Add(world.Level, new SpikeStripData { Position = Vector3.Zero, Size = StripSize, Side = SpikeSide.Front }, 0);
        var animator = strip.GetComponent<Animator>()!;
        var spikes = strip.Find("Spikes")!;
        var car = world.Car(new Vector3(0f, 0f, -10f));
        world.Run(2);

        // Nose first into the approach, then every wheel and the body are in.
        world.Drive(car, 5f);
        Assert.True(animator.GetBool("open"));
        world.Drive(car, 3f);
        // The body and the wheels are separate colliders, yet together they must count as one
        // opening and one sound.
        Assert.Equal(1, world.TimesPlayed(GameSounds.Shared.SpikeStrip));
        // Standing spikes are at local height 0, so sinking by at least the strip's 0.6 m height
        // puts them out of the way.
        Assert.InRange(spikes.Transform.LocalPosition.Y, -1f, -StripSize.Y);

        // Out the far side: shut again, and the spikes stand up once the car is well clear.
        world.Drive(car, 7f);
        Assert.False(animator.GetBool("open"));
        // The root is now at z 5 and the tail at 3, beyond the strip's far edge at 0.4.
        Assert.True(car.Transform.Position.Z - 2f > StripSize.Z / 2f);
        world.RunSeconds(SpikeStripBuilder.RiseDelay + SpikeStripBuilder.RiseSeconds);
        Assert.Equal(0f, spikes.Transform.LocalPosition.Y, 3);
        // Closing adds no second play of the clip.
        Assert.Equal(1, world.TimesPlayed(GameSounds.Shared.SpikeStrip));
    }

    /// <summary>
    /// The yaw points the nose at the strip in both cases: a Front strip is met from +z, a Back
    /// strip from -z.
    /// </summary>
    [Theory]
    [InlineData(SpikeSide.Front, 2.3f, 180f)]
    [InlineData(SpikeSide.Back, -2.3f, 0f)]
    public void A_car_from_the_closed_side_meets_standing_spikes_that_are_a_barrier(SpikeSide side, float carZ, float carYaw)
    {
        using var world = new LevelObjectWorld();
        var strip = SpikeStripBuilder.Add(world.Level, new SpikeStripData { Position = Vector3.Zero, Size = StripSize, Side = side }, 0);
        world.Run(2);

        // The car's nose is 0.1 m into the row of spikes.
        world.Car(new Vector3(0f, 0f, carZ), carYaw);
        world.Run(10);

        Assert.False(strip.GetComponent<Animator>()!.GetBool("open"));
        var spikes = strip.Find("Spikes")!;
        Assert.Equal(0f, spikes.Transform.LocalPosition.Y, 3);
        Assert.Equal(StaticObjects.Barrier, spikes.Tag);
    }

    [Fact]
    public void Something_other_than_the_car_does_not_open_the_strip()
    {
        using var world = new LevelObjectWorld();
        var strip = SpikeStripBuilder.Add(world.Level, new SpikeStripData { Position = Vector3.Zero, Size = StripSize, Side = SpikeSide.Front }, 0);
        world.Run(2);

        // The crate lies nearer the strip than the point where the car's nose had already opened
        // it in the driving test, and it is then taken away, so both arrival and departure are
        // covered.
        var crate = world.Crate(new Vector3(0f, 0f, -2f));
        world.Run(5);
        crate.Transform.Position = new Vector3(0f, 0f, -30f);
        world.Run(5);

        Assert.False(strip.GetComponent<Animator>()!.GetBool("open"));
        Assert.Equal(0, world.TimesPlayed(GameSounds.Shared.SpikeStrip));
    }
}
