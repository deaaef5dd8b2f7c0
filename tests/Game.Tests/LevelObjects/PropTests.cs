using System.Numerics;
using Engine.Animation;
using Game.Content;
using Game.Content.Sounds;
using Game.LevelObjects;

namespace Game.Tests.LevelObjects;

public class PropTests
{
    // With sounds on: the prop's sound as it starts, and the animation's "PlayAudio" as it comes to rest.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void A_prop_moves_from_the_cars_first_arrival_on_keeps_going_after_it_leaves_and_sounds_only_with_sound_on(int sound, int plays)
    {
        // Only a stored value of exactly 1 counts as sound on: 2 is as silent as 0.
        using var world = new LevelObjectWorld(sound);
        var prop = PropBuilder.Add(world.Level, new PropData
        {
            Position = new Vector3(0f, 0f, 5f),
            Size = new Vector3(3f, 1f, 0.4f),
            Look = BarrierLook.HazardBarrier,
            Trigger = new TriggerBoxData { Position = Vector3.Zero, Size = new Vector3(4f, 2f, 3f) },
            Motion = new PropMotionData { Kind = PropMotion.Slide, Axis = Vector3.UnitX, Amount = 3f, Seconds = 1f },
        }, 0);
        var body = prop.Find("Body")!;
        var car = world.Car(new Vector3(0f, 0f, -8f));
        world.Run(30);
        Assert.False(prop.GetComponent<Animator>()!.Enabled);
        Assert.Equal(new Vector3(0f, 0f, 5f), body.Transform.Position);

        // The car's nose is 2 m ahead of its root, so it goes from z -6 to 0.5 and enters the 3 m
        // deep trigger at z -1.5. At 5 m/s it is back out about 0.8 s after entering, while the 1
        // s slide is still under way.
        world.Drive(car, 6.5f);
        world.Drive(car, -6.5f);
        world.RunSeconds(1.5f);

        Assert.True(prop.GetComponent<Animator>()!.Enabled);
        Assert.Equal(3f, body.Transform.Position.X, 3);
        Assert.Equal(plays, world.TimesPlayed(GameSounds.Shared.GearShift));
    }

    [Fact]
    public void A_turning_prop_turns_about_its_own_axis_by_the_amount()
    {
        using var world = new LevelObjectWorld();
        var prop = PropBuilder.Add(world.Level, new PropData
        {
            Position = new Vector3(2f, 0f, 5f),
            Yaw = 90f,
            Size = new Vector3(3f, 1f, 0.4f),
            Trigger = new TriggerBoxData { Position = new Vector3(0f, 0f, 0f), Yaw = 30f, Size = new Vector3(4f, 2f, 3f) },
            Motion = new PropMotionData { Kind = PropMotion.Rotate, Axis = Vector3.UnitY, Amount = -90f, Seconds = 0.5f },
        }, 0);
        var body = prop.Find("Body")!;
        Assert.Equal(new Vector3(2f, 0f, 5f), body.Transform.Position, new VectorTolerance(1e-4f));

        // The car is created inside the trigger, so arriving needs no driving. The 1 s run leaves
        // room for the 0.5 s turn.
        world.Car(new Vector3(0f, 0f, 0f));
        world.RunSeconds(1f);

        var forward = body.Transform.Forward;
        // A start yaw of 90 plus a turn of -90 ends at 0. The trigger's own yaw of 30 must not
        // enter into it.
        Assert.Equal(0f, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 1);
        Assert.Equal(new Vector3(2f, 0f, 5f), body.Transform.Position, new VectorTolerance(1e-4f));
    }
}
