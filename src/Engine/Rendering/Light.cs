using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A directional light shining along its object's forward axis, like the sun.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);

    public float Intensity { get; set; } = 1f;

    public LightShadows Shadows { get; set; } = LightShadows.None;

    /// <summary>How dark a shadow is, 0 (none) to 1 (only ambient light).</summary>
    public float ShadowStrength { get; set; } = 0.85f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => Runtime.Rendering.Add(this);

    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);
}
