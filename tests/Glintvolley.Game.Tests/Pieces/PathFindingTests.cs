/*
 * Tests the grid search and the heap on small maps written as text. Over turns a map into a
 * finder, a request fills path with one way for each start that can reach the target, and Reset
 * clears the finder for another request.
 */
using Prismfall.PathFinding;

namespace Glintvolley.Game.Tests;

public sealed class PathFindingTests
{
    /// <summary>
    /// Spaces part the rows, the first being y = 0, and # is blocked. The cells are passed on row
    /// by row.
    /// </summary>
    static ASPathFinding Over(string map)
    {
        var rows = map.Split(' ');
        return new(new ASGrid(rows[0].Length, rows.Length, [.. string.Concat(rows).Select(cell => cell != '#')]));
    }

    /// <summary>
    /// A way leaves out its start and includes its end. On the second map it goes two down, two
    /// across and two up, which is 6. A blocked target is replaced by a cell beside it, and a
    /// blocked start can still be left.
    /// </summary>
    [Theory]
    [InlineData("... ... ...", 2, 2, 4, "2,2")]
    [InlineData(".#. .#. ...", 2, 0, 6, "2,0")]
    [InlineData("... ... .#.", 1, 2, 2, "1,1")]
    [InlineData("#.. ... ...", 2, 0, 2, "2,0")]
    public void It_finds_a_shortest_way_in_straight_steps(string map, int x, int y, int steps, string end)
    {
        var finder = Over(map);
        finder.RequestFindPath([default], new(x, y));

        var way = finder.path.Single();
        Assert.Equal((steps, end), (way.Count, $"{way[^1].Position.X},{way[^1].Position.Y}"));
        // A distance of 10 is one straight step, so a diagonal one would fail here.
        Assert.All(way.Zip(way.Skip(1)), step => Assert.Equal(10, ASPathFinding.GetDistance(step.First, step.Second)));
        Assert.All(way, node => Assert.True(node.Walkable));
    }

    [Fact]
    public void Starts_with_no_way_are_passed_over_and_old_costs_spoil_no_search()
    {
        var finder = Over(".#... #.... .....");
        // The second start, (0, 0), is walled in and yields no entry; the last already stands on
        // the target and yields an empty way.
        finder.RequestFindPath([new(4, 0), default, new(0, 2), new(4, 2)], new(4, 2));
        Assert.Equal([2, 4, 0], finder.path.Select(way => way.Count));

        finder.Reset();
        finder.RequestFindPath([new(4, 2)], default);
        Assert.Empty(finder.path);
    }

    [Fact]
    public void The_heap_gives_its_elements_back_in_rank_order()
    {
        var random = new Random(7);
        var nodes = Enumerable.Range(0, 50).Select(_ => new ASNode(true, default) { gCost = random.Next(100) }).ToList();
        var heap = new Heap<ASNode>(nodes.Count);
        nodes.ForEach(heap.Add);
        foreach (var node in nodes.Take(20))
        {
            // The cost changes while the node is in the heap, so UpdateItem must follow to restore
            // the order. Costs only fall here, and may drop below zero.
            node.gCost -= random.Next(60);
            heap.UpdateItem(node);
        }

        Assert.Equal(nodes.Select(node => node.fCost).Order(), nodes.ConvertAll(_ => heap.RemoveFirst().fCost));
        Assert.DoesNotContain(nodes, heap.Contains);
    }
}
