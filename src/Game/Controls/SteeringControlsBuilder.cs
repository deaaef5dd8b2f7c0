using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Engine.UI.Events;

namespace Game.Controls;

/// <summary>
/// Builds one hand layout's steering controls: the wheel ("Steering_Wheel") and the arrow buttons
/// ("Button_Control" with "LeftTurn" and "RightTurn") in the corner of the steering hand, so the
/// other corner stays free for the pedals. Both are shown; the input manager picks by scheme.
/// </summary>
public static class SteeringControlsBuilder
{
    /// <summary>Wheel diameter in canvas units (the canvas is laid out for 1920 x 1080).</summary>
    public const float WheelSize = 400f;

    public const float ArrowSize = 210f;

    /// <summary>Gap between the controls and the screen edges, canvas units.</summary>
    public const float Margin = 60f;

    private const float ArrowGap = 46f;

    /// <summary>Builds the controls under <paramref name="layout"/>, a rectangle covering the screen.</summary>
    public static SteeringControls Build(UiBuilder ui, SceneObject layout, HandLayout hand)
    {
        var onLeft = hand == HandLayout.Left;
        var (wheelObject, wheel) = BuildWheel(ui, layout, onLeft);
        var (group, left, right) = BuildArrows(ui, layout, onLeft);
        return new SteeringControls(wheelObject, wheel, group, left, right);
    }

    private static (SceneObject, SteeringWheel) BuildWheel(UiBuilder ui, SceneObject layout, bool onLeft)
    {
        var o = ui.Scene.CreateObject("Steering_Wheel", layout);
        var rect = o.AddComponent<RectTransform>();
        var corner = new Vector2(onLeft ? 0f : 1f, 0f);
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;

        // Pivot in the middle: the wheel turns about its centre, which is also where the steering
        // code measures the finger's angle from.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(WheelSize, WheelSize);
        var fromEdge = Margin + WheelSize * 0.5f;
        rect.AnchoredPosition = new Vector2(onLeft ? fromEdge : -fromEdge, Margin * 0.6f + WheelSize * 0.5f);
        o.AddComponent(new Image { Texture = SteeringWheelTexture.ForImage, Color = new Vector4(1f, 1f, 1f, 0.96f) });
        o.AddComponent<CanvasGroup>();
        o.AddComponent<EventTrigger>();
        var wheel = o.AddComponent<SteeringWheel>();
        return (o, wheel);
    }

    private static (SceneObject, LeftTurn, RightTurn) BuildArrows(UiBuilder ui, SceneObject layout, bool onLeft)
    {
        var group = ui.Group("Button_Control", layout);

        // The pair keeps left-then-right order on either side; only its corner changes.
        var near = Margin;
        var far = Margin + ArrowSize + ArrowGap;
        var left = Arrow(ui, group, "LeftTurn", UiIcon.ArrowLeft, onLeft, onLeft ? near : far);
        var right = Arrow(ui, group, "RightTurn", UiIcon.ArrowRight, onLeft, onLeft ? far : near);
        return (group, left.AddComponent<LeftTurn>(), right.AddComponent<RightTurn>());
    }

    private static SceneObject Arrow(UiBuilder ui, SceneObject group, string name, UiIcon icon, bool onLeft, float fromEdge)
    {
        var button = ui.IconButton(name, group, icon, ButtonStyle.Secondary, ArrowSize).SceneObject;
        var corner = new Vector2(onLeft ? 0f : 1f, 0f);
        UiBuilder.Place(button, corner, new Vector2(ArrowSize, ArrowSize), new Vector2(onLeft ? fromEdge : -fromEdge, Margin));
        return button;
    }
}
