using System.Numerics;

namespace Game.Editor.Model;

/// <summary>
/// A thing's outline on the floor seen from above, for drawing its selection outline and handles and for
/// picking it: <see cref="Centre"/> is (x, z), <see cref="Size"/> its width (x) and length (z) before
/// turning by <see cref="Yaw"/> degrees (positive turns +z towards +x), <see cref="Height"/> in metres.
/// A round one (a cylinder) has its diameter in both sizes.
/// </summary>
public readonly record struct EditorFootprint(Vector2 Centre, Vector2 Size, float Yaw, float Height, bool IsRound = false)
{
    /// <summary>Whether the point lies on the outline or inside it, grown to at least <paramref name="minimumSize"/> a side so thin lines can be picked.</summary>
    public bool Contains(Vector2 point, float minimumSize = 0f)
    {
        var half = Vector2.Max(Size, new Vector2(minimumSize)) / 2f;
        var d = point - Centre;
        if (IsRound)
        {
            return d.Length() <= MathF.Max(half.X, half.Y);
        }

        var yaw = Yaw * MathF.PI / 180f;
        var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        var forward = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        return MathF.Abs(Vector2.Dot(d, right)) <= half.X && MathF.Abs(Vector2.Dot(d, forward)) <= half.Y;
    }

    /// <summary>The area it covers on the floor, square metres.</summary>
    public float Area => IsRound ? MathF.PI * Size.X * Size.X / 4f : Size.X * Size.Y;
}
