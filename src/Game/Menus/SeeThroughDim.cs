using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Menus;

/// <summary>
/// While its panel is open, the darkening behind the overlays is nearly clear, so what the panel changes
/// (the car's paint) can be seen as it is tried. The darkening still takes the pointer, so the screen
/// under the panel stays out of reach.
/// </summary>
public sealed class SeeThroughDim : Component
{
    /// <summary>How opaque the darkening is while the panel is open.</summary>
    public const float OpenAlpha = 0.1f;

    public Image? dim;

    private Vector4 _usual;
    private bool _lightened;

    protected override void OnEnable()
    {
        if (dim.Alive() is { } image && !_lightened)
        {
            _usual = image.Color;
            image.Color = _usual with { W = OpenAlpha };
            _lightened = true;
        }
    }

    protected override void OnDisable()
    {
        if (_lightened && dim.Alive() is { } image)
        {
            image.Color = _usual;
        }

        _lightened = false;
    }
}
