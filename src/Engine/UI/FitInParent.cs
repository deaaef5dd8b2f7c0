using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Shrinks its rectangle (never grows it) so it fits inside its parent's, leaving <see cref="Margin"/> units
/// free at each side: a dialog authored for the reference size stays whole on screen when the player's UI
/// size is large. It sets <see cref="RectTransform.LocalScale"/>, and follows the screen every frame.
/// </summary>
public sealed class FitInParent : Component
{
    /// <summary>Canvas units left free between the rectangle and each edge of its parent.</summary>
    public float Margin { get; set; } = 8f;

    /// <summary>How much of the rectangle's own height sticks out above it (a title bar), in its units.</summary>
    public float Overhang { get; set; }

    protected internal override void OnEnable() => Fit();

    protected internal override void OnAfterFrame() => Fit();

    private void Fit()
    {
        if (GetComponent<RectTransform>() is not { } rect || rect.ParentRect is not { } parent)
        {
            return;
        }

        parent.Resolve(out var room, out _);
        var size = rect.SizeDelta;
        var width = room.Width - 2f * Margin;
        var height = room.Height - 2f * Margin;
        var scale = 1f;
        if (size.X > 0f && width > 0f)
        {
            scale = MathF.Min(scale, width / size.X);
        }

        if (size.Y > 0f && height > 0f)
        {
            // Counted on both sides, as the rectangle shrinks about its centre.
            scale = MathF.Min(scale, height / (size.Y + 2f * Overhang));
        }

        rect.LocalScale = new Vector2(scale, scale);
    }
}
