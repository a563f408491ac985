namespace Glintvolley.Runtime;

/// <summary>A point of a closed outline on the ground (x, z), and how far it moves when the outline grows by one unit.</summary>
public readonly record struct OutlinePoint(Vector2 Position, Vector2 Outward);

/// <summary>Closed outlines on the ground for <see cref="MeshBuilder.Sweep"/>. They run anticlockwise, seen from above.</summary>
public static class Outline
{
    public static OutlinePoint[] Circle(float radius, int sides = 16) =>
        [.. Enumerable.Range(0, sides).Select(side => Direction(2f * side / sides))
            .Select(way => new OutlinePoint(way * radius, way))];

    public static OutlinePoint[] RoundedRect(Vector2 size, float radius, int cornerSteps = 4)
    {
        radius = Math.Min(radius, Math.Min(size.X, size.Y) / 2);
        var points = new List<OutlinePoint>();
        for (var corner = 0; corner < 4; corner++)
        {
            var centre = (size / 2 - new Vector2(radius)) * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            for (var step = 0; step <= cornerSteps; step++)
            {
                var way = Direction((corner + (float)step / cornerSteps) / 2);
                points.Add(new(centre + way * radius, way));
            }
        }
        return [.. points];
    }

    /// <summary>A shape given by its corners, anticlockwise. It may be concave but must not cross itself.</summary>
    public static OutlinePoint[] Polygon(params Vector2[] corners) => [.. corners.Select((corner, index) =>
    {
        var before = RightOf(corner - corners[(index + corners.Length - 1) % corners.Length]);
        var after = RightOf(corners[(index + 1) % corners.Length] - corner);
        return new OutlinePoint(corner, (before + after) / Math.Max(1 + Vector2.Dot(before, after), 0.25f));
    })];

    /// <summary>Cuts a shape into triangles by clipping its ears one after another.</summary>
    internal static IEnumerable<(Vector2 A, Vector2 B, Vector2 C)> Triangulate(IReadOnlyList<Vector2> shape)
    {
        var left = shape.Where((point, index) => Vector2.DistanceSquared(point, shape[(index + 1) % shape.Count]) > 1e-10f)
            .ToList();
        for (int index = 0, misses = 0; left.Count >= 3 && misses < left.Count; index++, misses++)
        {
            index %= left.Count;
            var (a, b, c) = (left[(index + left.Count - 1) % left.Count], left[index], left[(index + 1) % left.Count]);
            if (Turn(a, b, c) < 0 || left.Exists(point => point != a && point != b && point != c && Covers(a, b, c, point)))
                continue;
            yield return (a, b, c);
            left.RemoveAt(index);
            misses = -1;
        }
    }

    static bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0;

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static Vector2 RightOf(Vector2 way) => Vector2.Normalize(new(way.Y, -way.X));

    static Vector2 Direction(float halfTurns) => new(float.CosPi(halfTurns), float.SinPi(halfTurns));
}
