/*
 * Asserts that vectors or rectangles are equal to within an absolute 0.01, and names both values
 * when they are not.
 */
namespace Glintvolley.Runtime.Tests;

/// <summary>Comparisons that allow for rounding.</summary>
static class Near
{
    const float Tolerance = 0.01f;

    public static void Equal(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"Expected {expected}, but found {actual}.");

    /// <summary>
    /// The distances of the two corners are added, so they share one tolerance.
    /// </summary>
    public static void Equal(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < Tolerance,
        $"Expected {expected.Min} to {expected.Max}, but found {actual.Min} to {actual.Max}.");
}
