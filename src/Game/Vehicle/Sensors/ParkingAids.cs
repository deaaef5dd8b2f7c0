using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Sounds;

namespace Game.Vehicle.Sensors;

/// <summary>Fits a vehicle with its parking aids: the sensors and their beeper, and the reversing guide lines.</summary>
public static class ParkingAids
{
    /// <summary>The guide lines' paint: a lit amber that reads on asphalt, grass and painted bays alike.</summary>
    public static readonly Color LineColor = new(1f, 0.78f, 0.15f);

    /// <summary><paramref name="wheels"/> are front-left, front-right, rear-left, rear-right.</summary>
    public static void Fit(SceneObject root, BoxCollider body, IReadOnlyList<WheelCollider> wheels)
    {
        var runtime = root.Runtime;
        var sensors = root.AddComponent(new ParkingSensors { Body = body });
        var speaker = runtime.CreateObject("SensorSpeaker", root).AddComponent(new AudioSource { UseScaledTime = true });
        root.AddComponent(new ParkingBeeper
        {
            Sensors = sensors,
            Speaker = speaker,
            Beep = GameSounds.Shared.SensorBeep,
            Tone = GameSounds.Shared.SensorTone,
        });
        runtime.CreateObject("GuideLines", root).AddComponent(new GuideLines
        {
            FrontLeft = wheels[0],
            FrontRight = wheels[1],
            RearLeft = wheels[2],
            RearRight = wheels[3],
            Body = body,
            Paint = Paints.Glowing(runtime, LineColor, 0.9f),
        });
    }
}
