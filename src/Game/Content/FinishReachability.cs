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
    /// <summary>The grid's cell size on an ordinary floor.</summary>
    public const float CellSize = 0.25f;

    /// <summary>A floor large enough to need more cells than this gets coarser cells, so the check's time stays bounded.</summary>
    public const int MaxCells = 250_000;

    // Solids are sorted into square buckets this many cells wide, so each cell tests only the solids near it.
    private const int BucketCells = 32;

    /// <param name="clearance">How far a cell's centre must stay from every solid and from the floor's edge.</param>
    public static bool IsReachable(Vector2 floorSize, Vector2 start, in GroundShape finish, IReadOnlyList<GroundShape> solids, float clearance)
    {
        var half = floorSize / 2f;
        var cellSize = MathF.Max(CellSize, MathF.Sqrt(floorSize.X * floorSize.Y / MaxCells));
        var columns = Math.Clamp((int)MathF.Ceiling(floorSize.X / cellSize), 1, MaxCells);
        var rows = Math.Clamp((int)MathF.Ceiling(floorSize.Y / cellSize), 1, Math.Max(1, MaxCells / columns));
        var buckets = new SolidBuckets(half, cellSize * BucketCells, solids, clearance + cellSize);
        var open = new bool[columns * rows];
        var goal = new bool[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var p = CellCentre(column, row, half, cellSize);
                var cell = row * columns + column;
                open[cell] = IsOpen(p, half, buckets.Near(p), solids, clearance);
                goal[cell] = open[cell] && finish.SignedDistance(p) <= 0f;
            }
        }

        var startColumn = Math.Clamp((int)((start.X + half.X) / cellSize), 0, columns - 1);
        var startRow = Math.Clamp((int)((start.Y + half.Y) / cellSize), 0, rows - 1);
        return Search(startRow * columns + startColumn, columns, rows, open, goal);
    }

    private static bool IsOpen(Vector2 p, Vector2 half, List<int> near, IReadOnlyList<GroundShape> solids, float clearance)
    {
        if (MathF.Abs(p.X) > half.X - clearance || MathF.Abs(p.Y) > half.Y - clearance)
        {
            return false;
        }

        foreach (var i in near)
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

    private static Vector2 CellCentre(int column, int row, Vector2 half, float cellSize) =>
        new(-half.X + (column + 0.5f) * cellSize, -half.Y + (row + 0.5f) * cellSize);

    /// <summary>Which solids come within reach of each square of the floor.</summary>
    private sealed class SolidBuckets
    {
        private readonly Vector2 _half;
        private readonly float _size;
        private readonly int _columns;
        private readonly int _rows;
        private readonly List<int>[] _buckets;

        public SolidBuckets(Vector2 half, float size, IReadOnlyList<GroundShape> solids, float reach)
        {
            _half = half;
            _size = size;
            _columns = Math.Max(1, (int)MathF.Ceiling(half.X * 2f / size));
            _rows = Math.Max(1, (int)MathF.Ceiling(half.Y * 2f / size));
            _buckets = new List<int>[_columns * _rows];
            for (var i = 0; i < _buckets.Length; i++)
            {
                _buckets[i] = [];
            }

            for (var i = 0; i < solids.Count; i++)
            {
                var c = solids[i].Center;
                var r = solids[i].BoundingRadius + reach;
                int c0 = Column(c.X - r), c1 = Column(c.X + r), r0 = Row(c.Y - r), r1 = Row(c.Y + r);
                for (var row = r0; row <= r1; row++)
                {
                    for (var column = c0; column <= c1; column++)
                    {
                        _buckets[row * _columns + column].Add(i);
                    }
                }
            }
        }

        public List<int> Near(Vector2 p) => _buckets[Row(p.Y) * _columns + Column(p.X)];

        private int Column(float x) => (int)Math.Clamp(MathF.Floor((x + _half.X) / _size), 0f, _columns - 1);

        private int Row(float z) => (int)Math.Clamp(MathF.Floor((z + _half.Y) / _size), 0f, _rows - 1);
    }
}
