/*
 * Plays a level with one catalogue car and checks that an obstacle behind it reaches both the HUD
 * and the audio log. The run first passes the opening second with nothing near, so the readout
 * must be hidden; then a wall is placed, and finally the game is paused. Clearing the recorder
 * between phases ties each beep count to its own phase.
 */
using System.Numerics;
using Engine.Physics;
using Game.Content.Sounds;
using Game.Gameplay;
using Game.Tests.Gameplay;
using Game.Vehicle;
using Game.Vehicle.Sensors;

namespace Game.Tests.Vehicle.Sensors;

/// <summary>In a level, the HUD readout follows the player's car and the beeps stop with the pause panel.</summary>
public sealed class ParkingAidsGameplayTests : IDisposable
{
    private readonly GameplayRun _run = new(new GameplayContent
    {
        LevelTemplates = CrashCourse.Create().LevelTemplates,
        VehicleTemplates = [VehicleTemplates.For(DrivingWorld.Vehicles.Vehicles![0]!, 0)],
    });

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_barrier_behind_the_players_car_lights_the_rear_row_and_beeps_until_the_game_is_paused()
    {
        _run.WithPrefs((PreferenceKeys.Sound, 1)).Start();
        _run.Seconds(1.2f);
        Assert.True(_run.IsActive("SensorBars"));
        Assert.False(_run.IsActive("SensorFrame"));

        var car = _run.Controller.PlayerObject!;
        var body = car.GetComponent<ParkingSensors>()!.Body;
        // Worked out in the body box's own space, so it holds wherever the level spawns the car
        // and whichever way it faces. The wall's centre is 0.8 m behind the rear face and the wall
        // is 0.3 m thick, which leaves a gap of about 0.65 m at unit scale.
        var behind = body.Transform.TransformPoint(body.Center - new Vector3(0f, 0f, (body.Size.Z / 2f) + 0.8f));
        var wall = _run.Runtime.CreateObject("TestWall");
        wall.Tag = StaticObjects.Barrier;
        wall.Transform.SetPositionAndRotation(behind, car.Transform.Rotation);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 1.5f, 0.3f) });
        var recorder = _run.Runtime.Audio.Recorder;
        recorder.Clear();
        _run.Seconds(1f);

        Assert.True(_run.IsActive("RearSensor"));
        Assert.False(_run.IsActive("FrontSensor"));
        Assert.True(recorder.CountOf(GameSounds.Shared.SensorBeep.Name) >= 2);

        _run.Press("Pause");
        // Cleared after the pause press, so beeps from before it don't count.
        recorder.Clear();
        _run.Frames(60);
        Assert.Equal(0, recorder.CountOf(GameSounds.Shared.SensorBeep.Name));
    }
}
