using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vandrelle.Slicing.Tessellation;

/// <summary>
/// Triangulates a <see cref="PlanarGraph"/> in one pass from the bottom up. The triangles come out wide and low, which suits
/// a slice: few of them cross its rows.
/// </summary>
/// <remarks>
/// The segments that the sweep line crosses are its walls, and the inside lies between each even wall and the next. Every wall
/// carries a front: the unfinished border that leads from its foot to the latest node in its stretch of the inside.
/// </remarks>
internal sealed class Sweep
{
    private const int None = -1;

    private readonly List<Wall> walls = [];
    private readonly List<Step> steps = [];

    /// <summary>Counter-clockwise, as point numbers.</summary>
    public List<(int A, int B, int C)> Triangles { get; } = [];

    /// <summary>False if two segments meet anywhere but at their ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryFill(PlanarGraph graph)
    {
        walls.Clear();
        steps.Clear();
        Triangles.Clear();

        int link = 0;
        for (int node = 0; node < graph.Nodes.Count; node++)
        {
            var (position, point) = graph.Nodes[node];
            var here = new Step(position, point, None);
            int first = FirstWallNotLeftOf(position);
            if (!TryEndWalls(first, here, out int ended)) return false;

            int last = first;
            for (; link < graph.Links.Count && graph.Links[link].Low == node; link++)
                StartWall(first, last++, here, graph.Nodes[graph.Links[link].High].Position);

            if (ended == 0 && last == first) continue;
            if (CrossesLeftNeighbour(first) || CrossesLeftNeighbour(last)) return false;
            if (first % 2 == 1) Advance(first - 1, here, ending: false);
            if (last % 2 == 1) Advance(last, here, ending: false);
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FirstWallNotLeftOf(GridPoint position)
    {
        int low = 0, high = walls.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (walls[middle].Turn(position) < 0) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool TryEndWalls(int first, Step here, out int ended)
    {
        for (ended = 0; first + ended < walls.Count && walls[first + ended].Turn(here.Position) == 0; ended++)
        {
            if (walls[first + ended].Top != here.Position) return false;
            Advance(first + ended, here, ending: true);
        }
        walls.RemoveRange(first, ended);
        return true;
    }

    /// <summary>Adds a wall among those from <paramref name="first"/> to <paramref name="last"/>, which share its foot.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void StartWall(int first, int last, Step foot, GridPoint top)
    {
        while (first < last && walls[first].Turn(top) < 0)
            first++;
        walls.Insert(first, new Wall(foot.Position, top, Push(foot)));
    }

    private bool CrossesLeftNeighbour(int wall) =>
        wall > 0 && wall < walls.Count && walls[wall].Separates(walls[wall - 1]) && walls[wall - 1].Separates(walls[wall]);

    /// <summary>Fills between a node and as much of a wall's front as it sees: all of it, where the wall ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Advance(int index, Step here, bool ending)
    {
        ref var wall = ref CollectionsMarshal.AsSpan(walls)[index];
        int front = wall.Front;
        for (; steps[front].Previous != None; front = steps[front].Previous)
        {
            Step near = steps[front], far = steps[near.Previous];
            var (left, right) = index % 2 == 0 ? (far, near) : (near, far);
            if (!ending && GridPoint.Turn(left.Position, right.Position, here.Position) <= 0) break;
            Triangles.Add((left.Point, right.Point, here.Point));
        }
        wall.Front = Push(here with { Previous = front });
    }

    private int Push(Step step)
    {
        steps.Add(step);
        return steps.Count - 1;
    }

    /// <summary>One node of a front, which is a stack linked through <see cref="steps"/>.</summary>
    private readonly record struct Step(GridPoint Position, int Point, int Previous);

    private record struct Wall(GridPoint Foot, GridPoint Top, int Front)
    {
        public readonly long Turn(GridPoint point) => GridPoint.Turn(Foot, Top, point);

        public readonly bool Separates(Wall other) => Math.Sign(Turn(other.Foot)) * Math.Sign(Turn(other.Top)) < 0;
    }
}
