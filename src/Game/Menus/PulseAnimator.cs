/*
 * Makes a UI object swell and shrink while an outline around it brightens and fades. Enabling
 * finds the rectangle and creates the glow child, each frame derives scale and glow from one
 * shared phase, and disabling puts the scale back to one.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Menus;

/// <summary>Plays a <see cref="PulseAnimation"/> on its object's rectangle, on the unscaled clock.</summary>
public sealed class PulseAnimator : Component
{
    public const string GlowName = "Glow";

    private RectTransform? _rect;
    private Image? _glow;
    /// <summary>
    /// Unscaled seconds played so far. It is not reset on disable, so the pulse resumes where it
    /// stopped.
    /// </summary>
    private float _time;

    public PulseAnimation? controller;

    protected override void OnEnable()
    {
        _rect = GetComponent<RectTransform>();
        // The glow is kept between enables, so a second one is created only if the first is no
        // longer alive.
        if (_glow.Alive() is null && _rect is not null)
        {
            var glow = Runtime.CreateObject(GlowName, SceneObject);
            var rect = glow.AddComponent<RectTransform>();
            rect.Stretch(-18f, -18f, -18f, -18f);
            _glow = glow.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = 40f, PointerTarget = false, Color = Vector4.Zero, OutlineWidth = 9f });
        }
    }

    protected override void OnFrame()
    {
        if (controller is not { } animation || _rect is null)
        {
            return;
        }

        _time += Clock.UnscaledDeltaTime;
        // The phase runs from 0 to 1, starting at 0.5. With a period of 2 seconds it peaks at 0.5
        // s and bottoms out at 1.5 s. The 0.05 floor keeps a zero period from dividing by zero.
        var phase = 0.5f + 0.5f * MathF.Sin(_time * MathF.Tau / MathF.Max(0.05f, animation.Period));
        // With a ScaleAmount of 0.1 the object moves between 1 and 1.1 times its size.
        var scale = 1f + animation.ScaleAmount * phase;
        _rect.LocalScale = new Vector2(scale, scale);
        if (_glow.Alive() is { } glow)
        {
            // The glow's alpha follows the same phase, between 45% and 100% of the configured
            // value.
            glow.OutlineColor = animation.GlowColor with { W = animation.GlowColor.W * (0.45f + 0.55f * phase) };
            glow.RectTransform?.Stretch(-animation.GlowMargin, -animation.GlowMargin, -animation.GlowMargin, -animation.GlowMargin);
        }
    }

    protected override void OnDisable()
    {
        if (_rect is not null)
        {
            _rect.LocalScale = Vector2.One;
        }
    }
}
