namespace Glintvolley.Runtime;

/// <summary>A point of a cross-section: how far outside its outline, how high, and a shade that multiplies the paint.</summary>
public readonly record struct ProfilePoint(float Offset, float Height, Color? Shade = null);

/// <summary>
/// Cross-sections for <see cref="MeshBuilder.Sweep"/>. One climbs a solid's outer side, then runs inwards over its top.
/// </summary>
public static class Profile
{
    /// <summary>Part of a circle. Zero degrees points outwards and 90 up.</summary>
    public static IEnumerable<ProfilePoint> Arc(float offset, float height, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => float.Lerp(from, to, (float)step / steps) / 180)
            .Select(angle => new ProfilePoint(offset + radius * float.CosPi(angle), height + radius * float.SinPi(angle)));

    /// <summary>An upright wall about height zero with both edges rounded; one step makes a flat bevel.</summary>
    public static ProfilePoint[] Wall(float height, float bevel, int steps)
    {
        bevel = Math.Min(bevel, height / 2);
        var reach = height / 2 - bevel;
        return [.. Arc(-bevel, -reach, bevel, -90, 0, steps), .. Arc(-bevel, reach, bevel, 0, 90, steps)];
    }
}
