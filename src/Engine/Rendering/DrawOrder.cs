using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The order a camera draws the render world's renderers in: every opaque one first (in the world's
/// order), then the alpha-blended ones from the farthest to the nearest, so each blends over what lies
/// behind it. Distance is to the centre of a renderer's world bounds. Kept by a backend and refilled for
/// each camera; its arrays grow with the world and are reused, so a frame allocates nothing.
/// </summary>
public sealed class DrawOrder
{
    private MeshRenderer[] _opaque = new MeshRenderer[64];
    private MeshRenderer[] _blended = new MeshRenderer[16];
    private float[] _distances = new float[16];
    private int _opaqueCount;
    private int _blendedCount;

    public ReadOnlySpan<MeshRenderer> Opaque => _opaque.AsSpan(0, _opaqueCount);

    /// <summary>Far to near from the eye of the last <see cref="Gather"/>.</summary>
    public ReadOnlySpan<MeshRenderer> Blended => _blended.AsSpan(0, _blendedCount);

    /// <summary>Sorts the renderers of <paramref name="world"/> that have something to draw, as seen from <paramref name="eye"/>.</summary>
    public void Gather(RenderWorld world, Vector3 eye)
    {
        ArgumentNullException.ThrowIfNull(world);
        Forget();
        for (var i = 0; i < world.RendererCount; i++)
        {
            var r = world.GetRenderer(i);
            if (!r.CanDraw)
            {
                continue;
            }

            if (r.Material!.IsBlended)
            {
                AddBlended(r, Vector3.DistanceSquared(r.WorldBoundsCenter, eye));
            }
            else
            {
                if (_opaqueCount == _opaque.Length)
                {
                    Array.Resize(ref _opaque, _opaque.Length * 2);
                }

                _opaque[_opaqueCount++] = r;
            }
        }
    }

    // Insertion by distance, farthest first: stable, so two parts at the same distance keep the world's
    // order and do not swap from frame to frame.
    private void AddBlended(MeshRenderer renderer, float distance)
    {
        if (_blendedCount == _blended.Length)
        {
            Array.Resize(ref _blended, _blended.Length * 2);
            Array.Resize(ref _distances, _blended.Length);
        }

        var j = _blendedCount - 1;
        while (j >= 0 && _distances[j] < distance)
        {
            _blended[j + 1] = _blended[j];
            _distances[j + 1] = _distances[j];
            j--;
        }

        _blended[j + 1] = renderer;
        _distances[j + 1] = distance;
        _blendedCount++;
    }

    // Drops last frame's references, so a destroyed renderer is not kept alive by the order.
    private void Forget()
    {
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_blended, 0, _blendedCount);
        _opaqueCount = 0;
        _blendedCount = 0;
    }
}
