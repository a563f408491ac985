/*
 * Checks that a spline path is measured by length, so that equal fractions are equal distances,
 * and that its ends, its edits and its emptiest forms behave. Each test builds its own path in the
 * xz plane and shares nothing.
 */
namespace Glintvolley.Runtime.Tests;

public class SplinePathTests
{
    [Fact]
    public void Equal_steps_are_equally_long_on_straights_and_bends()
    {
        const int steps = 200;
        // A straight of 9 followed by a quarter turn. The tangent given to the last point faces
        // back along the path, which is why the path ends heading towards +z.
        var path = new SplinePath(
            [new(Vector3.Zero), new(new(9, 0, 0), TangentOut: Vector3.UnitX), new(new(11, 0, 2), -Vector3.UnitZ)]);

        for (var i = 0f; i < steps; i++)
            Assert.Equal(
                path.Length / steps, Vector3.Distance(path.PositionAt(i / steps), path.PositionAt((i + 1) / steps)), 1e-4f);
        Assert.Equal(Vector3.UnitX, path.DirectionAt(0.3f));
        Assert.Equal(1, path.DirectionAt(1).Z, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(true, 1.125f, 1, 0)]
    [InlineData(true, -0.125f, 0, 1)]
    [InlineData(false, 1.125f, 0, 2)]
    [InlineData(false, -0.125f, 0, 0)]
    public void A_closed_path_wraps_round_and_an_open_one_stops(bool closed, float fraction, float x, float z)
    {
        // Closed, the square is 8 long: 1.125 wraps to 0.125, 1 along the first side, and -0.125
        // to 1 before the start. Open, it stops at its first or last point.
        var square = new SplinePath([new(Vector3.Zero), new(new(2, 0, 0)), new(new(2, 0, 2)), new(new(0, 0, 2))], closed);

        Assert.Equal(0, Vector3.Distance(new(x, 0, z), square.PositionAt(fraction)), tolerance: 1e-4f);
    }

    [Fact]
    public void A_path_follows_its_edits_down_to_nothing()
    {
        var path = new SplinePath([new(Vector3.Zero), new(Vector3.UnitX)]);
        Assert.Equal(1, path.Length, tolerance: 1e-4f);

        path[1] = new(Vector3.UnitX * 4);
        Assert.Equal(4, path.Length, tolerance: 1e-4f);
        path.RemoveAt(0);
        // A single point is its own position at any fraction, and has no direction.
        Assert.Equal((Vector3.UnitX * 4, Vector3.Zero), (path.PositionAt(0.5f), path.DirectionAt(0.5f)));
        path.Clear();
        Assert.Equal(0, path.Length);
    }
}
