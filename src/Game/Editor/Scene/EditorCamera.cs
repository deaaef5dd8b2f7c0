using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Editor.Scene;

/// <summary>
/// The editor's eye: puts its camera where the <see cref="View"/> says, pans with the arrow keys and a
/// right-button drag, zooms with the wheel, and switches between the plan and the perspective view on T.
/// Quiet while <see cref="Listening"/> is false (a dialog is up or a text field takes the keys).
/// </summary>
public sealed class EditorCamera : Component
{
    /// <summary>Metres a second the arrow keys pan at the default distance; further out they pan faster.</summary>
    public const float KeyPanSpeed = 18f;

    public const Key TiltKey = Key.T;

    public EditorView View { get; } = new();

    public Camera? Camera { get; set; }

    /// <summary>Whether the keys and the mouse steer the view this frame.</summary>
    public bool Listening { get; set; } = true;

    /// <summary>Whether the wheel zooms this frame (not when it rotates the selection or scrolls a list).</summary>
    public bool WheelZooms { get; set; } = true;

    protected override void OnStart() => Apply();

    protected override void OnAfterFrame()
    {
        if (Listening)
        {
            Steer();
        }

        Apply();
    }

    /// <summary>Where a screen point meets the floor in the view as it is drawn.</summary>
    public bool TryScreenToFloor(Vector2 screenPoint, out Vector2 floor) =>
        View.TryScreenToFloor(screenPoint, ScreenSize, out floor);

    /// <summary>Where a floor point (x, z) shows on the screen.</summary>
    public Vector2 FloorToScreen(Vector2 floor) => View.FloorToScreen(floor, ScreenSize);

    private Vector2 ScreenSize => new(Runtime.Screen.Width, Runtime.Screen.Height);

    private void Steer()
    {
        var input = Input;
        var pan = Vector2.Zero;
        if (input.GetKey(Key.Left)) pan.X -= 1f;
        if (input.GetKey(Key.Right)) pan.X += 1f;
        if (input.GetKey(Key.Up)) pan.Y += 1f;
        if (input.GetKey(Key.Down)) pan.Y -= 1f;
        if (pan != Vector2.Zero)
        {
            View.Target += pan * (KeyPanSpeed * View.Distance / 50f * Clock.UnscaledDeltaTime);
        }

        if (input.GetMouseButton(1) && !input.GetMouseButtonDown(1))
        {
            // The floor follows the hand: dragging right moves the view left.
            View.Target -= input.MouseDelta * View.MetresPerPixel(Runtime.Screen.Height);
        }

        if (WheelZooms && input.MouseWheel != 0f)
        {
            View.Zoom(input.MouseWheel);
        }

        if (input.GetKeyDown(TiltKey))
        {
            View.Tilted = !View.Tilted;
        }
    }

    private void Apply()
    {
        var (position, rotation) = View.Pose();
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (Camera is { } camera)
        {
            camera.FieldOfView = EditorView.FieldOfView;
            camera.NearClipPlane = EditorView.NearClip;
            camera.FarClipPlane = EditorView.FarClip;
        }
    }
}
