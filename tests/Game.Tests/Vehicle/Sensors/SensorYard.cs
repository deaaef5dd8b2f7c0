using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.UI.Authoring;
using Game.Gameplay;
using Game.Tests.Vehicle;
using Game.Ui;
using Game.Vehicle.Sensors;

namespace Game.Tests.Vehicle.Sensors;

/// <summary>
/// A catalogue car standing still on a floor, facing +z, with its parking aids and a HUD readout of its
/// sensors; walls go at measured gaps from its bumpers.
/// </summary>
internal sealed class SensorYard : IDisposable
{
    public SensorYard(int vehicle = 0)
    {
        World = new DrivingWorld(vehicle);
        Sensors = World.Root.GetComponent<ParkingSensors>()!;
        Lines = World.Root.GetComponentInChildren<GuideLines>()!;
        var b = GameTheme.Builder(World.Root.Scene);
        Bars = SensorBarsBuilder.Build(b, b.Canvas("Hud"), 48f);
        Bars.Sensors = Sensors;
        World.Settle();
    }

    public DrivingWorld World { get; }

    public Runtime Runtime => World.Runtime;

    public ParkingSensors Sensors { get; }

    public GuideLines Lines { get; }

    public SensorBars Bars { get; }

    public RecordingAudioBackend Recorder => Runtime.Audio.Recorder;

    /// <summary>World z of the front (<paramref name="side"/> 1) or rear (−1) face of the car's body box.</summary>
    public float BumperZ(float side)
    {
        var body = Sensors.Body;
        return body.Transform.TransformPoint(body.Center + new Vector3(0f, 0f, side * body.Size.Z / 2f)).Z;
    }

    /// <summary>A wide wall across the car's path, <paramref name="gap"/> metres clear of a bumper.</summary>
    public SceneObject Wall(float side, float gap, string tag = StaticObjects.Barrier)
    {
        const float thickness = 0.3f;
        var z = BumperZ(side) + (side * (gap + (thickness / 2f)));
        return World.Block(side > 0f ? "FrontWall" : "RearWall", tag, new Vector3(0f, 0.75f, z), new Vector3(6f, 1.5f, thickness));
    }

    /// <summary>The start times of every start of the clip since the recorder was cleared.</summary>
    public List<float> Starts(AudioClip clip) => Recorder.Played.Where(p => p.Clip == clip.Name).Select(p => p.Time).ToList();

    public void Dispose() => World.Dispose();
}
