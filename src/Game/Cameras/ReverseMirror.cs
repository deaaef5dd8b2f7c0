using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Cameras;

/// <summary>Mirrors its camera's picture left to right, as a rear-view mirror shows the road behind.</summary>
public sealed class ReverseMirror : Component
{
    public Camera? cam;

    /// <summary>Mirror left to right; false renders the camera normally.</summary>
    public bool flipHorizontal = true;

    protected override void OnCreate() => cam = GetComponent<Camera>();

    protected override void OnBeforeCull()
    {
        if (cam is null)
        {
            return;
        }

        // Rebuilt from the camera's own settings every render, so last frame's flip never piles up.
        cam.ResetWorldToCameraMatrix();
        cam.ResetProjectionMatrix();
        var scale = flipHorizontal ? Matrix4x4.CreateScale(-1f, 1f, 1f) : Matrix4x4.Identity;

        // Row vectors: the scale acts on view-space points before the projection, negating x.
        cam.ProjectionMatrix = scale * cam.ProjectionMatrix;
    }

    // The flip turns every triangle's winding around; without this the camera would show back faces.
    protected override void OnBeforeRender() => Runtime.Rendering.InvertCulling = true;

    protected override void OnAfterRender() => Runtime.Rendering.InvertCulling = false;
}
