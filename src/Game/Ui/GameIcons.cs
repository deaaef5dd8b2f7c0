using Engine.Backend;
using System.Numerics;
using Engine.UI;
using static Engine.UI.IconShapes;

namespace Game.Ui;

/// <summary>The game's own icons: the coin, the driving controls and the control schemes.</summary>
public static class GameIcons
{
    public static readonly UiIcon Coin = new(nameof(Coin), DrawCoin);
    public static readonly UiIcon SteeringWheel = new(nameof(SteeringWheel), DrawSteeringWheel);
    public static readonly UiIcon Tilt = new(nameof(Tilt), DrawTilt);
    public static readonly UiIcon GearShift = new(nameof(GearShift), DrawGearShift);
    public static readonly UiIcon Accelerator = new(nameof(Accelerator), (canvas, c, size, colour) => Pedal(canvas, c, size * 0.5f, 0.62f, 1.0f, colour));
    public static readonly UiIcon Brake = new(nameof(Brake), (canvas, c, size, colour) => Pedal(canvas, c, size * 0.5f, 0.95f, 0.62f, colour));
    public static readonly UiIcon Build = new(nameof(Build), DrawBuild);

    /// <summary>A coin with a ridge round its face and an upright bar.</summary>
    private static void DrawCoin(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        var dark = Dark(colour);
        canvas.Circle(c, h * 0.9f, colour);
        canvas.Ring(c, h * 0.58f, h * 0.7f, 0f, 360f, 32, dark);
        canvas.Bar(c.X - h * 0.1f, c.Y - h * 0.35f, h * 0.2f, h * 0.7f, dark);
    }

    /// <summary>A plus in a ring: make something new.</summary>
    private static void DrawBuild(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Ring(c, h * 0.78f, h * 0.95f, 0f, 360f, 40, colour);
        canvas.Bar(c.X - h * 0.1f, c.Y - h * 0.5f, h * 0.2f, h, colour);
        canvas.Bar(c.X - h * 0.5f, c.Y - h * 0.1f, h, h * 0.2f, colour);
    }

    /// <summary>A rim, a hub and three spokes.</summary>
    private static void DrawSteeringWheel(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.Ring(c, h * 0.72f, h * 0.95f, 0f, 360f, 48, colour);
        canvas.Circle(c, h * 0.26f, colour);
        canvas.Line(At(c, h, -0.8f, -0.05f), At(c, h, 0.8f, -0.05f), h * 0.2f, colour);
        canvas.Line(c, At(c, h, 0f, 0.8f), h * 0.2f, colour);
    }

    /// <summary>A phone leaning over, with a motion mark at either end.</summary>
    private static void DrawTilt(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        canvas.RotatedRectangle(c, new Vector2(h * 0.8f, h * 1.4f), new Vector2(h * 0.4f, h * 0.7f), 25f, colour);
        canvas.RotatedRectangle(c, new Vector2(h * 0.55f, h * 1.05f), new Vector2(h * 0.275f, h * 0.525f), 25f, Dark(colour));
        canvas.Ring(c, h * 0.92f, h * 1.02f, 200f, 250f, 10, colour);
        canvas.Ring(c, h * 0.92f, h * 1.02f, 20f, 70f, 10, colour);
    }

    /// <summary>The shift pattern of a gear lever: three gates joined across the middle.</summary>
    private static void DrawGearShift(IIconCanvas canvas, Vector2 c, float size, Vector4 colour)
    {
        var h = size * 0.5f;
        ReadOnlySpan<float> gates = [-0.6f, 0f, 0.6f];
        foreach (var x in gates)
        {
            canvas.Line(At(c, h, x, -0.7f), At(c, h, x, 0.7f), h * 0.16f, colour);
            canvas.Circle(At(c, h, x, -0.7f), h * 0.17f, colour);
            canvas.Circle(At(c, h, x, 0.7f), h * 0.17f, colour);
        }

        canvas.Line(At(c, h, -0.6f, 0f), At(c, h, 0.6f, 0f), h * 0.16f, colour);
    }

    /// <summary>A rounded pedal with grooves across it; the taller one gets a groove more.</summary>
    private static void Pedal(IIconCanvas canvas, Vector2 c, float h, float width, float height, Vector4 colour)
    {
        var x = c.X - h * width;
        var y = c.Y - h * height;
        var w = h * width * 2f;
        var tall = h * height * 2f;
        canvas.RoundedRectangle(x, y, w, tall, 0.35f, 8, colour);
        var groove = Dark(colour);
        var rows = height > 0.8f ? 4 : 3;
        for (var i = 0; i < rows; i++)
        {
            var row = y + tall * (i + 1) / (rows + 1);
            canvas.Line(new Vector2(x + w * 0.2f, row), new Vector2(x + w * 0.8f, row), h * 0.1f, groove);
        }
    }
}
