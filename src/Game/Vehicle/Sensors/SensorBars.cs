using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay;
using Game.Ui;

namespace Game.Vehicle.Sensors;

/// <summary>
/// The HUD's parking-sensor readout: a row of segments for the front and one for the back, lighting
/// from the far end as an obstacle closes in, green far off, amber nearer, red close. A row shows only
/// while something is within range of its bumper; with nothing near, the whole readout hides.
/// </summary>
public sealed class SensorBars : Component
{
    public const int SegmentCount = 8;

    /// <summary>Segments lighting at this gap or less are amber; nearer than <see cref="RedWithin"/> red.</summary>
    public const float AmberWithin = 1f;

    public const float RedWithin = 0.5f;

    public static readonly Vector4 Unlit = new(0.18f, 0.21f, 0.30f, 0.9f);

    /// <summary>The readout's frame, shown while either row is.</summary>
    public SceneObject Frame = null!;

    /// <summary>Height of one row with the space under it, and the frame's margin around the rows, canvas units.</summary>
    public float RowPitch = 44f;
    public float FramePadding = 12f;

    public SceneObject FrontRow = null!;
    public SceneObject RearRow = null!;
    public Image[] FrontSegments = [];
    public Image[] RearSegments = [];

    /// <summary>The sensors to show; when unset, those of the level's player car.</summary>
    public ParkingSensors? Sensors;

    private int _arranged = -1;
    private SceneObject? _car;
    private ParkingSensors? _playerSensors;

    /// <summary>How many segments a gap lights: none beyond range, all at the bumper.</summary>
    public static int LitSegments(float gap)
    {
        if (!(gap <= ParkingSensors.Range))
        {
            return 0;
        }

        // Segment i lights from the gap (count - i) / count of the range inwards.
        var closeness = 1f - (Math.Max(gap, 0f) / ParkingSensors.Range);
        return Math.Clamp(1 + (int)(closeness * SegmentCount), 1, SegmentCount);
    }

    /// <summary>The colour of segment <paramref name="index"/> (0 the farthest) when lit, by the gap at which it lights.</summary>
    public static Vector4 SegmentColor(int index)
    {
        var lightsAt = ParkingSensors.Range * (SegmentCount - index) / SegmentCount;
        return lightsAt > AmberWithin ? GamePalette.Grass : lightsAt > RedWithin ? GamePalette.Amber : GamePalette.Cherry;
    }

    protected override void OnAfterFrame()
    {
        var sensors = FindSensors();
        var front = sensors?.FrontDistance ?? float.PositiveInfinity;
        var rear = sensors?.RearDistance ?? float.PositiveInfinity;
        var frontShown = Show(FrontRow, FrontSegments, front);
        var rearShown = Show(RearRow, RearSegments, rear);
        Arrange(frontShown, rearShown);
        SetActive(Frame, frontShown || rearShown);
    }

    /// <summary>The frame fits the rows shown: both stacked, front on top, or one alone in the middle.</summary>
    private void Arrange(bool front, bool rear)
    {
        var shape = (front ? 1 : 0) | (rear ? 2 : 0);
        if (shape == _arranged || shape == 0)
        {
            return;
        }

        _arranged = shape;
        var both = shape == 3;
        var frame = Frame.GetComponent<RectTransform>()!;
        frame.SizeDelta = frame.SizeDelta with { Y = (2f * FramePadding) + (RowPitch * (both ? 2f : 1f)) };
        var offset = both ? RowPitch / 2f : 0f;
        FrontRow.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, offset);
        RearRow.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -offset);
    }

    /// <summary>The player's car's sensors, looked up again only when the car changed (a restart, a revive).</summary>
    private ParkingSensors? FindSensors()
    {
        if (Sensors is not null)
        {
            return Sensors.IsAlive ? Sensors : null;
        }

        var car = GamePlay.Instance is { IsAlive: true } level ? level.PlayerObject : null;
        if (car != _car)
        {
            _car = car;
            _playerSensors = car?.GetComponent<ParkingSensors>();
        }

        return _playerSensors is { IsAlive: true } ? _playerSensors : null;
    }

    private static bool Show(SceneObject row, Image[] segments, float gap)
    {
        var lit = LitSegments(gap);
        SetActive(row, lit > 0);
        for (var i = 0; i < segments.Length; i++)
        {
            segments[i].Color = i < lit ? SegmentColor(i) : Unlit;
        }

        return lit > 0;
    }

    private static void SetActive(SceneObject o, bool on)
    {
        if (o.ActiveSelf != on)
        {
            o.SetActive(on);
        }
    }
}
