/*
 * Arrange overwrites each active child's anchors, pivot, size and offset, then derives the
 * object's own height from the number placed. Changing a property here moves nothing until Arrange
 * runs again. Creation and destruction shift a count in the UI system by one each way, so they
 * must stay paired.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Arranges the active children in rows of <see cref="Columns"/> cells from the top left, in child
/// order; with <see cref="FitHeight"/> the object's own height grows to hold every row.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(180f, 180f);

    public Vector2 Spacing { get; set; } = new(24f, 24f);

    public float PaddingTop { get; set; } = 24f;

    public float PaddingBottom { get; set; } = 24f;

    public int Columns { get; set; } = 5;

    public bool FitHeight { get; set; } = true;

    /// <summary>Distance from one row's top to the next row's top.</summary>
    public float RowStep => CellSize.Y + Spacing.Y;

    protected internal override void OnCreate() => Runtime.Ui.CountLayoutComponent(1);

    protected internal override void OnDestroy() => Runtime.Ui.CountLayoutComponent(-1);

    public void Arrange()
    {
        var own = GetComponent<RectTransform>();
        if (own is null)
        {
            return;
        }

        // Keeps the divisions below valid when Columns is zero or negative.
        var columns = Math.Max(1, Columns);
        var index = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
            {
                // A skipped child does not advance index, so it leaves no gap.
                continue;
            }

            var row = index / columns;
            var column = index % columns;
            // With the defaults this is 5 * 180 + 4 * 24 = 996, which centres column 0 at -498 +
            // 90 = -408.
            var rowWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
            rect.AnchorMin = new Vector2(0.5f, 1f);
            rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vector2(
                -rowWidth * 0.5f + column * (CellSize.X + Spacing.X) + CellSize.X * 0.5f,
                -(PaddingTop + row * RowStep + CellSize.Y * 0.5f));
            index++;
        }

        if (FitHeight)
        {
            // Rounds up: 7 children in 5 columns give 11 / 5 = 2 rows.
            var rows = (index + columns - 1) / columns;
            var height = PaddingTop + PaddingBottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
            // SizeDelta adds to the anchors' span, so the span is subtracted to reach the wanted
            // height.
            var span = own.ParentRect is { } parent ? parent.Rect.Height * (own.AnchorMax.Y - own.AnchorMin.Y) : 0f;
            own.SizeDelta = new Vector2(own.SizeDelta.X, height - span);
        }
    }
}
