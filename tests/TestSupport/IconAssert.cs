using System.Numerics;
using Engine.UI;

namespace TestSupport;

public static class IconAssert
{
    /// <summary>How far past its square an icon may reach, as a share of its size.</summary>
    private const float Overhang = 0.03f;

    /// <summary>The icon draws, and stays in its square at several places and sizes.</summary>
    public static void StaysInside(UiIcon icon)
    {
        foreach (var (centre, size) in (ReadOnlySpan<(Vector2, float)>)[(new Vector2(50f, 50f), 100f), (new Vector2(900f, 120f), 64f), (new Vector2(140f, 700f), 300f)])
        {
            var bounds = IconBounds.Of(icon, centre, size);
            Assert.True(bounds.Shapes > 0, $"{icon} drew nothing");
            var half = size * (0.5f + Overhang);
            Assert.True(bounds.Min.X >= centre.X - half && bounds.Min.Y >= centre.Y - half && bounds.Max.X <= centre.X + half && bounds.Max.Y <= centre.Y + half,
                $"{icon} drawn at {centre} with side {size} covers {bounds.Min} to {bounds.Max}");
        }
    }
}
