/*
 * Draws an outline from eight scaled copies of one unit box: four edge bars and four corner
 * handles, all children of a single holder object. OnCreate builds them once and leaves the holder
 * inactive. After that, Show moves and turns the holder and resizes the parts inside it, while
 * Hide only switches the holder off, so nothing is rebuilt when the selection changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Editor.Scene;

/// <summary>
/// The outline round the selected thing: four glowing bars along its footprint's edges, turned with it,
/// and a handle at each corner. Hidden when nothing is selected.
/// </summary>
public sealed class SelectionMarker : Component
{
    private const float BarWidth = 0.08f;
    private const float HandleSize = 0.3f;
    private const float Lift = 0.03f;

    private readonly SceneObject[] _bars = new SceneObject[4];
    private readonly SceneObject[] _handles = new SceneObject[4];
    /// <summary>
    /// Null until OnCreate has run; Show and Hide do nothing before then.
    /// </summary>
    private SceneObject? _holder;

    protected override void OnCreate()
    {
        _holder = Runtime.CreateObject("Outline", SceneObject);
        // One material and one mesh serve all eight parts, so a change to either shows on the
        // whole outline.
        var glow = new Material("Selection", new Color(1f, 0.78f, 0.2f)) { EmissionColor = new Color(0.9f, 0.62f, 0.1f) };
        var box = Mesh.CreateBox(Vector3.One);
        for (var i = 0; i < 4; i++)
        {
            _bars[i] = Part($"Edge {i}", box, glow);
            _handles[i] = Part($"Handle {i}", box, glow);
        }

        _holder.SetActive(false);
    }

    public bool Visible => _holder is { ActiveSelf: true };

    /// <summary>Shows the outline round a footprint centred at <paramref name="centre"/> (x, z) of that size, turned by <paramref name="yawDegrees"/>.</summary>
    public void Show(Vector2 centre, Vector2 size, float yawDegrees, float height)
    {
        if (_holder is null)
        {
            return;
        }

        _holder.SetActive(true);
        _holder.Transform.LocalPosition = new Vector3(centre.X, Lift, centre.Y);
        _holder.Transform.LocalRotation = GameMath.Euler(0f, yawDegrees, 0f);
        // Each side counts as at least 0.2, then gets a margin of 0.15 all round: a 2 by 4
        // footprint gives half extents of 1.15 and 2.15.
        var half = new Vector2(MathF.Max(size.X, 0.2f), MathF.Max(size.Y, 0.2f)) / 2f + new Vector2(0.15f);
        var barHeight = MathF.Min(MathF.Max(height, 0.05f), 0.12f);
        // The extra BarWidth carries each bar to the outer faces of the bars it crosses, closing
        // the corners.
        Place(_bars[0], new Vector3(0f, 0f, half.Y), new Vector3(half.X * 2f + BarWidth, barHeight, BarWidth));
        Place(_bars[1], new Vector3(0f, 0f, -half.Y), new Vector3(half.X * 2f + BarWidth, barHeight, BarWidth));
        Place(_bars[2], new Vector3(half.X, 0f, 0f), new Vector3(BarWidth, barHeight, half.Y * 2f + BarWidth));
        Place(_bars[3], new Vector3(-half.X, 0f, 0f), new Vector3(BarWidth, barHeight, half.Y * 2f + BarWidth));
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of the index picks the x side and bit 1 the z side, so 0 to 3 visit all four
            // corners.
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, 0f, (i & 2) == 0 ? -half.Y : half.Y);
            Place(_handles[i], corner, new Vector3(HandleSize, HandleSize, HandleSize));
        }
    }

    public void Hide() => _holder?.SetActive(false);

    private SceneObject Part(string name, Mesh mesh, Material material)
    {
        var o = Runtime.CreateObject(name, _holder);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = false;
        return o;
    }

    private static void Place(SceneObject part, Vector3 at, Vector3 size)
    {
        // Raised by half its height, so the part stands on the holder's plane instead of being
        // sunk halfway through it.
        part.Transform.LocalPosition = at + new Vector3(0f, size.Y / 2f, 0f);
        part.Transform.LocalScale = size;
    }
}
