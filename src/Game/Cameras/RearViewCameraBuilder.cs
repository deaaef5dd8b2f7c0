using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Ui;

namespace Game.Cameras;

/// <summary>
/// Builds the rear-view mirror "Reverse_Cam": a mirrored camera held on the vehicle tagged "Player",
/// looking back from above it, drawn into a framed part of the screen. It is built switched off; the
/// gear (and the look-back button) show it.
/// </summary>
public static class RearViewCameraBuilder
{
    /// <summary>
    /// The mirror's part of the screen by default, in fractions from the lower-left corner: on the right,
    /// under the HUD's top-right buttons and above the controls of either hand layout.
    /// </summary>
    public static readonly Rect MirrorArea = new(0.695f, 0.46f, 0.28f, 0.22f);

    /// <summary>Where the camera sits in the vehicle's space: above the roof, a little behind its middle.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 1.9f, -0.6f);

    /// <summary>Turned to look out of the car's back, a little down at the road behind it.</summary>
    public static readonly Quaternion CameraRotation = GameMath.Euler(8f, 180f, 0f);

    public static SceneObject Build(Scene scene, Rect? area = null)
    {
        var screenArea = area ?? MirrorArea;
        var o = scene.CreateObject("Reverse_Cam");
        o.AddComponent(new RearViewMount { offset = CameraOffset, rotation = CameraRotation });
        o.AddComponent(new Camera
        {
            FieldOfView = 50f,
            NearClipPlane = 0.3f,
            FarClipPlane = 250f,
            Viewport = screenArea,
            Depth = 10f,
        });
        o.AddComponent<ReverseMirror>();
        BuildFrame(scene, o, screenArea);
        o.SetActive(false);
        return o;
    }

    /// <summary>The frame is a canvas of the camera's own, so it shows and hides with the camera.</summary>
    private static void BuildFrame(Scene scene, SceneObject camera, Rect area)
    {
        var canvasObject = scene.CreateObject("MirrorFrame", camera);
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent(new Canvas { SortOrder = -1 });
        var frame = scene.CreateObject("Frame", canvasObject);
        var rect = frame.AddComponent<RectTransform>();

        // Anchored to the same screen fractions as the viewport, so they line up at any window size.
        rect.AnchorMin = new Vector2(area.XMin, area.YMin);
        rect.AnchorMax = new Vector2(area.XMax, area.YMax);
        rect.SizeDelta = new Vector2(18f, 18f);
        frame.AddComponent(new Image
        {
            Color = GamePalette.Clear,
            Shape = ImageShape.RoundedRectangle,
            CornerRadius = 22f,
            OutlineColor = new Vector4(0.08f, 0.09f, 0.12f, 1f),
            OutlineWidth = 10f,
            PointerTarget = false,
        });
    }
}
