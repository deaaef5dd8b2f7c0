using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Vehicle.Sensors;

/// <summary>
/// Builds the HUD's parking-sensor readout, in the top middle of the screen: the car fills the bottom
/// middle in the chase view and the controls of either hand layout fill the bottom corners.
/// </summary>
public static class SensorBarsBuilder
{
    public static readonly Vector2 Size = new(400f, 112f);

    private const float Padding = 12f;
    private const float RowHeight = (112f - (2f * Padding)) / 2f;
    private const float LabelWidth = 120f;
    private const float SegmentGap = 6f;

    public static SensorBars Build(UiBuilder b, SceneObject parent, float fromTop)
    {
        // The holder stays active so the readout keeps watching while its frame is hidden.
        var holder = b.Group("SensorBars", parent);
        var frame = b.Panel("SensorFrame", holder, Size);
        UiBuilder.Place(frame, new Vector2(0.5f, 1f), Size, new Vector2(0f, -fromTop));
        var face = frame.GetComponent<Image>()!;
        face.Color = GamePalette.PanelInset;
        face.CornerRadius = 24f;
        face.PointerTarget = false;
        var front = Row(b, frame, "FrontSensor", "FRONT", out var frontSegments);
        var rear = Row(b, frame, "RearSensor", "REAR", out var rearSegments);
        frame.SetActive(false);
        return holder.AddComponent(new SensorBars
        {
            Frame = frame,
            FrontRow = front,
            RearRow = rear,
            FrontSegments = frontSegments,
            RearSegments = rearSegments,
            RowPitch = RowHeight,
            FramePadding = Padding,
        });
    }

    /// <summary>A row held at the frame's middle; the readout moves it up or down as the other row shows or hides.</summary>
    private static SceneObject Row(UiBuilder b, SceneObject frame, string name, string label, out Image[] segments)
    {
        const float rowHeight = RowHeight;
        var row = b.Group(name, frame);
        var rect = row.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(Size.X - (2f * Padding), rowHeight), Vector2.Zero);
        var text = b.Label("Label", row, label, GameTheme.SmallSize, GamePalette.TextMuted, bold: true, TextAlignment.Left);
        text.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(LabelWidth, rowHeight), new Vector2(8f, 0f));
        segments = new Image[SensorBars.SegmentCount];
        var barsWidth = Size.X - (2f * Padding) - LabelWidth - 8f;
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
