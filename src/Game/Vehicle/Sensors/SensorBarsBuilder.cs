using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Vehicle.Sensors;

/// <summary>Builds the HUD's parking-sensor readout at the bottom middle of the screen, between the steering and the pedals of either hand layout.</summary>
public static class SensorBarsBuilder
{
    public static readonly Vector2 Size = new(400f, 112f);

    private const float LabelWidth = 120f;
    private const float SegmentGap = 6f;

    public static SensorBars Build(UiBuilder b, SceneObject parent, float bottomMargin)
    {
        // The holder stays active so the readout keeps watching while its frame is hidden.
        var holder = b.Group("SensorBars", parent);
        var frame = b.Panel("SensorFrame", holder, Size);
        UiBuilder.Place(frame, new Vector2(0.5f, 0f), Size, new Vector2(0f, bottomMargin));
        var face = frame.GetComponent<Image>()!;
        face.Color = GamePalette.PanelInset;
        face.CornerRadius = 24f;
        face.PointerTarget = false;
        var front = Row(b, frame, "FrontSensor", "FRONT", top: true, out var frontSegments);
        var rear = Row(b, frame, "RearSensor", "REAR", top: false, out var rearSegments);
        frame.SetActive(false);
        return holder.AddComponent(new SensorBars
        {
            Frame = frame,
            FrontRow = front,
            RearRow = rear,
            FrontSegments = frontSegments,
            RearSegments = rearSegments,
        });
    }

    private static SceneObject Row(UiBuilder b, SceneObject frame, string name, string label, bool top, out Image[] segments)
    {
        var rowHeight = (Size.Y - 24f) / 2f;
        var row = b.Group(name, frame);
        var rect = row.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, top ? 1f : 0f), new Vector2(Size.X - 24f, rowHeight), new Vector2(0f, top ? -12f : 12f));
        var text = b.Label("Label", row, label, GameTheme.SmallSize, GamePalette.TextMuted, bold: true, TextAlignment.Left);
        text.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(LabelWidth, rowHeight), new Vector2(8f, 0f));
        segments = new Image[SensorBars.SegmentCount];
        var barsWidth = Size.X - 24f - LabelWidth - 8f;
        var width = (barsWidth - ((segments.Length - 1) * SegmentGap)) / segments.Length;
        for (var i = 0; i < segments.Length; i++)
        {
            var segment = b.Scene.CreateObject($"Segment{i}", row);
            segment.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(width, rowHeight - 14f),
                new Vector2(LabelWidth + 8f + (i * (width + SegmentGap)), 0f));
            segments[i] = segment.AddComponent(new Image
            {
                Color = SensorBars.Unlit,
                Shape = ImageShape.RoundedRectangle,
                CornerRadius = 6f,
                PointerTarget = false,
            });
        }

        return row;
    }
}
