using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Something the UI draws in its rectangle; with <see cref="PointerTarget"/> set it also catches pointers.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    /// <summary>Red, green, blue, alpha, each 0 to 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Pointers that land on this graphic stop here (and go to its object's handlers).</summary>
    public bool PointerTarget { get; set; } = true;

    public RectTransform? RectTransform
    {
        get
        {
            if (_rect is null || !_rect.IsAlive)
            {
                _rect = GetComponent<RectTransform>();
            }

            return _rect;
        }
    }
}
