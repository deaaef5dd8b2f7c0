using Engine.Backend;
using System.Numerics;

namespace Engine.UI;

/// <summary>Draws an icon in one colour into the square of side <paramref name="size"/> around <paramref name="centre"/> (y down).</summary>
public delegate void IconDrawing(IIconCanvas canvas, Vector2 centre, float size, Vector4 colour);
