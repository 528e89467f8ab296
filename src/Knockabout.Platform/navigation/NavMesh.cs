using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.Navigation;

/// <summary>
/// A walkable grid over the tops of floor boxes, kept clear of edges and obstacles by the agent radius.
/// Paths are searched cell to cell (no corner cutting) and then pulled tight into corners.
/// </summary>
public sealed class NavMesh
{
    private static readonly (int X, int Z, float Cost)[] Neighbours =
    [
        (1, 0, 1), (-1, 0, 1), (0, 1, 1), (0, -1, 1),
        (1, 1, 1.41421f), (1, -1, 1.41421f), (-1, 1, 1.41421f), (-1, -1, 1.41421f),
    ];

    private float[] heights = [];
    private float[] scratch = [];
    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] visitedStamp = [];
    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> cellPath = new();
    private int stamp;

    private NavMesh(NavMeshSettings settings) => Settings = settings;

    public NavMeshSettings Settings { get; }
    public Vector2 Origin { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }

    public int WalkableCellCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < Width * Depth; i++) if (!float.IsNaN(heights[i])) count++;
            return count;
        }
    }

    public static NavMesh Build(IReadOnlyList<NavBox> walkable, IReadOnlyList<NavBox> obstacles, NavMeshSettings settings)
    {
        var mesh = new NavMesh(settings);
        mesh.Rebuild(walkable, obstacles);
        return mesh;
    }

    /// <summary>
    /// Builds the grid again over new floor and obstacles, in the buffers of the last build (they grow only when
    /// the floor's bounds need more cells than ever before), so a rebuild makes no garbage.
    /// </summary>
    public void Rebuild(IReadOnlyList<NavBox> walkable, IReadOnlyList<NavBox> obstacles)
    {
        if (walkable.Count == 0)
        {
            (Origin, Width, Depth) = (Vector2.Zero, 0, 0);
            return;
        }
        var (min, max) = Bounds(walkable);
        var cell = Settings.CellSize;
        var width = (int)MathF.Ceiling((max.X - min.X) / cell);
        var depth = (int)MathF.Ceiling((max.Y - min.Y) / cell);
        var cells = width * depth;
        if (heights.Length < cells)
        {
            heights = new float[cells];
            scratch = new float[cells];
            cost = new float[cells];
            cameFrom = new int[cells];
            visitedStamp = new int[cells];
            stamp = 0;
        }
        (Origin, Width, Depth) = (min, width, depth);
        Array.Fill(heights, float.NaN, 0, cells);
        // Each box is drawn into the cells under its bounds only: the highest walkable top wins, then an obstacle
        // standing on that top within the agent's height takes the cell away.
        for (var i = 0; i < walkable.Count; i++)
        {
            var box = walkable[i];
            var (x0, z0, x1, z1) = CellRange(box);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                {
                    ref var h = ref heights[z * width + x];
                    if (!(box.Top <= h) && box.CoversXZ(min.X + (x + 0.5f) * cell, min.Y + (z + 0.5f) * cell)) h = box.Top;
                }
        }
        for (var i = 0; i < obstacles.Count; i++)
        {
            var box = obstacles[i];
            var (x0, z0, x1, z1) = CellRange(box);
            for (var z = z0; z <= z1; z++)
                for (var x = x0; x <= x1; x++)
                {
                    ref var h = ref heights[z * width + x];
                    if (float.IsNaN(h) || !(box.Top > h) || !(box.Bottom < h + Settings.AgentHeight)) continue;
                    if (box.CoversXZ(min.X + (x + 0.5f) * cell, min.Y + (z + 0.5f) * cell)) h = float.NaN;
                }
        }
        Erode(heights, scratch, width, depth, Settings.AgentRadius / cell + 0.5f);
    }

    /// <summary>The nearest point on the mesh within the snap distance (horizontal distance first).</summary>
    public bool SamplePosition(Vector3 point, out Vector3 onMesh)
    {
        var cell = NearestCell(point);
        onMesh = cell < 0 ? point : CellCenter(cell);
        return cell >= 0;
    }

    /// <summary>Finds a path between two points, snapping both onto the mesh; false when there is none.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        var start = NearestCell(from);
        var goal = NearestCell(to);
        if (start < 0 || goal < 0) return false;
        var reached = Search(start, goal);
        path.Status = reached == goal ? NavPathStatus.Complete : NavPathStatus.Partial;
        TraceBack(reached);
        PullTight(path);
        return true;
    }

    private static (Vector2 Min, Vector2 Max) Bounds(IReadOnlyList<NavBox> boxes)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < boxes.Count; i++)
        {
            var (bMin, bMax) = boxes[i].BoundsXZ();
            min = Vector2.Min(min, bMin);
            max = Vector2.Max(max, bMax);
        }
        return (min, max);
    }

    // The cells whose centres the box's bounds may cover, clamped to the grid.
    private (int X0, int Z0, int X1, int Z1) CellRange(in NavBox box)
    {
        var (bMin, bMax) = box.BoundsXZ();
        var cell = Settings.CellSize;
        var x0 = Math.Max(0, (int)MathF.Floor((bMin.X - Origin.X) / cell - 0.5f));
        var z0 = Math.Max(0, (int)MathF.Floor((bMin.Y - Origin.Y) / cell - 0.5f));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling((bMax.X - Origin.X) / cell - 0.5f));
        var z1 = Math.Min(Depth - 1, (int)MathF.Ceiling((bMax.Y - Origin.Y) / cell - 0.5f));
        return (x0, z0, x1, z1);
    }

    // A cell stays walkable only when its centre keeps the agent radius from every gap (gap centres lie half a
    // cell beyond the gap's edge, hence the radius in cells grown by one half).
    private static void Erode(float[] heights, float[] source, int width, int depth, float radius)
    {
        if (radius <= 0.5f) return;
        Array.Copy(heights, source, width * depth);
        for (var z = 0; z < depth; z++)
            for (var x = 0; x < width; x++)
                if (!float.IsNaN(source[z * width + x]) && NearGap(source, width, depth, x, z, radius))
                    heights[z * width + x] = float.NaN;
    }

    private static bool NearGap(float[] cells, int width, int depth, int x, int z, float radius)
    {
        var reach = (int)MathF.Ceiling(radius);
        for (var dz = -reach; dz <= reach; dz++)
            for (var dx = -reach; dx <= reach; dx++)
            {
                if (dx * dx + dz * dz >= radius * radius) continue;
                int nx = x + dx, nz = z + dz;
                if (nx < 0 || nz < 0 || nx >= width || nz >= depth || float.IsNaN(cells[nz * width + nx])) return true;
            }
        return false;
    }

    private Vector3 CellCenter(int cell)
    {
        var x = cell % Width;
        var z = cell / Width;
        return new Vector3(Origin.X + (x + 0.5f) * Settings.CellSize, heights[cell], Origin.Y + (z + 0.5f) * Settings.CellSize);
    }

    private bool Walkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !float.IsNaN(heights[z * Width + x]);

    private int NearestCell(Vector3 point)
    {
        var cellX = (int)MathF.Floor((point.X - Origin.X) / Settings.CellSize);
        var cellZ = (int)MathF.Floor((point.Z - Origin.Y) / Settings.CellSize);
        var rings = (int)MathF.Ceiling(Settings.MaxSnapDistance / Settings.CellSize);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var z = cellZ - ring; z <= cellZ + ring; z++)
                for (var x = cellX - ring; x <= cellX + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cellX), Math.Abs(z - cellZ)) != ring || !Walkable(x, z)) continue;
                    var score = Score(point, CellCenter(z * Width + x));
                    if (score < bestScore) (best, bestScore) = (z * Width + x, score);
                }
            // A ring further out can still hold a nearer cell by less than one cell's diagonal.
            if (best >= 0 && ring * Settings.CellSize > MathF.Sqrt(bestScore) + Settings.CellSize * 1.5f) break;
        }
        return best >= 0 && MathF.Sqrt(bestScore) <= Settings.MaxSnapDistance ? best : -1;
    }

    // Horizontal distance decides; height only breaks ties between stacked floors.
    private static float Score(Vector3 point, Vector3 center)
    {
        var flat = new Vector2(center.X - point.X, center.Z - point.Z).LengthSquared();
        return flat + MathF.Abs(center.Y - point.Y) * 1e-3f;
    }

    /// <summary>A* from start; returns the goal, or the reached cell nearest to it when the goal is cut off.</summary>
    private int Search(int start, int goal)
    {
        stamp++;
        open.Clear();
        Visit(start, 0, -1);
        open.Enqueue(start, Heuristic(start, goal));
        var nearest = start;
        var nearestDistance = Heuristic(start, goal);
        while (open.TryDequeue(out var cell, out _))
        {
            if (cell == goal) return goal;
            var h = Heuristic(cell, goal);
            if (h < nearestDistance) (nearest, nearestDistance) = (cell, h);
            Expand(cell, goal);
        }
        return nearest;
    }

    private void Expand(int cell, int goal)
    {
        int x = cell % Width, z = cell / Width;
        foreach (var (dx, dz, step) in Neighbours)
        {
            int nx = x + dx, nz = z + dz;
            if (!Walkable(nx, nz) || !CanStep(cell, nz * Width + nx)) continue;
            if (dx != 0 && dz != 0 && (!Walkable(x + dx, z) || !Walkable(x, z + dz))) continue;
            var next = nz * Width + nx;
            var total = cost[cell] + step;
            if (visitedStamp[next] == stamp && cost[next] <= total) continue;
            Visit(next, total, cell);
            open.Enqueue(next, total + Heuristic(next, goal));
        }
    }

    private void Visit(int cell, float total, int from)
    {
        visitedStamp[cell] = stamp;
        cost[cell] = total;
        cameFrom[cell] = from;
    }

    private bool CanStep(int a, int b) => MathF.Abs(heights[a] - heights[b]) <= Settings.MaxStepHeight;

    private float Heuristic(int a, int b)
    {
        float dx = Math.Abs(a % Width - b % Width), dz = Math.Abs(a / Width - b / Width);
        return Math.Max(dx, dz) + 0.41421f * Math.Min(dx, dz);
    }

    private void TraceBack(int end)
    {
        cellPath.Clear();
        for (var cell = end; cell != -1; cell = cameFrom[cell]) cellPath.Add(cell);
        cellPath.Reverse();
    }

    // Keeps a corner only where the straight line from the last kept corner would leave the walkable cells.
    private void PullTight(NavPath path)
    {
        path.cornerList.Add(CellCenter(cellPath[0]));
        var anchor = 0;
        for (var i = 2; i < cellPath.Count; i++)
        {
            if (Visible(cellPath[anchor], cellPath[i])) continue;
            anchor = i - 1;
            path.cornerList.Add(CellCenter(cellPath[anchor]));
        }
        if (cellPath.Count > 1) path.cornerList.Add(CellCenter(cellPath[^1]));
    }

    private bool Visible(int a, int b)
    {
        var from = CellCenter(a);
        var to = CellCenter(b);
        var samples = (int)MathF.Ceiling(Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z)) / (Settings.CellSize * 0.25f));
        var previous = a;
        for (var s = 1; s <= samples; s++)
        {
            var p = Vector3.Lerp(from, to, s / (float)samples);
            var x = (int)MathF.Floor((p.X - Origin.X) / Settings.CellSize);
            var z = (int)MathF.Floor((p.Z - Origin.Y) / Settings.CellSize);
            if (!Walkable(x, z)) return false;
            var cell = z * Width + x;
            if (!CanStep(previous, cell)) return false;
            previous = cell;
        }
        return true;
    }
}
