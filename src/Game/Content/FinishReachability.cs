using System.Numerics;

namespace Game.Content;

/// <summary>
/// A coarse check that a car can drive from the start into the finish bay: a breadth-first search over a
/// grid of the floor, where a cell is open when a circle as wide as the car, plus some room, fits there
/// without touching a solid. It ignores the car's length and turning circle, so it catches walled-off
/// bays and gaps that are too narrow, not every awkward manoeuvre.
/// </summary>
internal static class FinishReachability
{
    public const float CellSize = 0.25f;

    /// <param name="clearance">How far a cell's centre must stay from every solid and from the floor's edge.</param>
    public static bool IsReachable(Vector2 floorSize, Vector2 start, in GroundShape finish, IReadOnlyList<GroundShape> solids, float clearance)
    {
        var half = floorSize / 2f;
        var columns = Math.Max(1, (int)MathF.Ceiling(floorSize.X / CellSize));
        var rows = Math.Max(1, (int)MathF.Ceiling(floorSize.Y / CellSize));
        var open = new bool[columns * rows];
        var goal = new bool[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var p = CellCentre(column, row, half);
                var cell = row * columns + column;
                open[cell] = IsOpen(p, half, solids, clearance);
                goal[cell] = open[cell] && finish.SignedDistance(p) <= 0f;
            }
        }

        var startColumn = Math.Clamp((int)((start.X + half.X) / CellSize), 0, columns - 1);
        var startRow = Math.Clamp((int)((start.Y + half.Y) / CellSize), 0, rows - 1);
        return Search(startRow * columns + startColumn, columns, rows, open, goal);
    }

    private static bool IsOpen(Vector2 p, Vector2 half, IReadOnlyList<GroundShape> solids, float clearance)
    {
        if (MathF.Abs(p.X) > half.X - clearance || MathF.Abs(p.Y) > half.Y - clearance)
        {
            return false;
        }

        for (var i = 0; i < solids.Count; i++)
        {
            if (solids[i].SignedDistance(p) < clearance)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Search(int start, int columns, int rows, bool[] open, bool[] goal)
    {
        var seen = new bool[open.Length];
        var queue = new Queue<int>();
        // The start cell counts as open: a barrier too close to it is reported on its own.
        seen[start] = true;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var cell = queue.Dequeue();
            if (goal[cell])
            {
                return true;
            }

            int column = cell % columns, row = cell / columns;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0)
                    {
                        continue;
                    }

                    int c = column + dx, r = row + dz;
                    if (c < 0 || r < 0 || c >= columns || r >= rows)
                    {
                        continue;
                    }

                    var next = r * columns + c;
                    // No cutting corners between two closed cells.
                    var diagonalBlocked = dx != 0 && dz != 0 && (!open[row * columns + c] || !open[r * columns + column]);
                    if (seen[next] || !open[next] || diagonalBlocked)
                    {
                        continue;
                    }

                    seen[next] = true;
                    queue.Enqueue(next);
                }
            }
        }

        return false;
    }

    private static Vector2 CellCentre(int column, int row, Vector2 half) =>
        new(-half.X + (column + 0.5f) * CellSize, -half.Y + (row + 0.5f) * CellSize);
}
