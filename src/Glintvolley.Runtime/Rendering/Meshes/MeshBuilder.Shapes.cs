namespace Glintvolley.Runtime;

// Solids stand upright about their own centre.
public sealed partial class MeshBuilder
{
    /// <summary>Where a cross-section bends by more than this angle's cosine, the edge is sharp.</summary>
    const float Crease = 0.6f;

    /// <summary>
    /// A box with rounded edges; one step makes them flat bevels. The upright ones may have a radius of their own.
    /// </summary>
    public MeshBuilder Box(float width, float height, float depth, float bevel, int steps = 3, float corner = 0)
    {
        bevel = Math.Min(bevel, Math.Min(width, depth) / 2);
        return Extrusion(Outline.RoundedRect(new(width, depth), Math.Max(corner, bevel), steps + 1), height, bevel, steps);
    }

    public MeshBuilder Cylinder(float radius, float height, float bevel = 0, int sides = 16) =>
        Extrusion(Outline.Circle(radius, sides), height, bevel);

    public MeshBuilder Sphere(float radius, int sides = 12) => Lathe([.. Profile.Arc(0, 0, radius, -90, 90, sides / 2)], sides);

    public MeshBuilder Torus(float radius, float thickness, int sides = 16) =>
        Lathe([.. Profile.Arc(radius, 0, thickness, -90, 270, 8)], sides);

    /// <summary>Turns a cross-section about the upright axis: its offsets are radii.</summary>
    public MeshBuilder Lathe(ProfilePoint[] profile, int sides = 16) => Sweep(Outline.Circle(0, sides), profile);

    public MeshBuilder Extrusion(OutlinePoint[] outline, float height, float bevel = 0, int steps = 2)
    {
        var wall = Profile.Wall(height, bevel, steps);
        return Sweep(outline, wall).Cap(outline, wall[^1]).Cap(outline, wall[0], facingUp: false);
    }

    /// <summary>Carries a cross-section once round an outline.</summary>
    public MeshBuilder Sweep(OutlinePoint[] outline, params ProfilePoint[] profile)
    {
        var points = profile.Where((point, i) => i == 0 || Span(profile[i - 1], point).LengthSquared() > 1e-10f).ToArray();
        var normals = points.Zip(points.Skip(1), Span).Select(way => Vector2.Normalize(new(way.Y, -way.X))).ToArray();
        for (var band = 0; band < normals.Length; band++)
        {
            var lower = Ring(outline, points[band], Smoothed(band, band - 1));
            Join(lower, Ring(outline, points[band + 1], Smoothed(band, band + 1)), outline.Length);
        }
        return this;

        static Vector2 Span(ProfilePoint from, ProfilePoint to) => new(to.Offset - from.Offset, to.Height - from.Height);

        Vector2 Smoothed(int band, int neighbour)
        {
            var own = normals[band];
            if (neighbour >= 0 && neighbour < normals.Length)
                return Vector2.Dot(own, normals[neighbour]) > Crease ? Vector2.Normalize(own + normals[neighbour]) : own;
            // An end that is nearly level runs into a cap or a pole.
            return Math.Abs(own.Y) > 0.9f ? new(0, Math.Sign(own.Y)) : own;
        }
    }

    /// <summary>A level face that fills an outline at a point of a cross-section.</summary>
    public MeshBuilder Cap(OutlinePoint[] outline, ProfilePoint level, bool facingUp = true)
    {
        var shape = Array.ConvertAll(outline, point => point.Position + point.Outward * level.Offset);
        foreach (var (a, b, c) in Outline.Triangulate(shape))
            Triangle(Corner(a), Corner(b), Corner(c));
        return this;

        int Corner(Vector2 point) => Vertex(new(point.X, level.Height, point.Y), new(0, facingUp ? 1 : -1, 0), level.Shade);
    }

    /// <summary>An open tube through the points, no two neighbours of which may be equal.</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 8)
    {
        var across = Vector3.Zero;
        for (var i = 0; i < path.Count && path.Count > 1; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);

            // Each ring starts from the last one's direction, so that the tube doesn't twist.
            across -= along * Vector3.Dot(across, along);
            if (across.LengthSquared() < 1e-6f)
                across = Vector3.Cross(along, Math.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            across = Vector3.Normalize(across);
            foreach (var (_, way) in Outline.Circle(0, sides))
            {
                var normal = across * way.X + Vector3.Cross(along, across) * way.Y;
                Vertex(path[i] + normal * radius, normal);
            }
            if (i > 0)
                Join(vertices.Count - 2 * sides, vertices.Count - sides, sides);
        }
        return this;
    }

    int Ring(OutlinePoint[] outline, ProfilePoint level, Vector2 normal)
    {
        foreach (var (position, outward) in outline)
        {
            var (point, facing) = (position + outward * level.Offset, Vector2.Normalize(outward) * normal.X);
            Vertex(new(point.X, level.Height, point.Y), new(facing.X, normal.Y, facing.Y), level.Shade);
        }
        return vertices.Count - outline.Length;
    }

    void Join(int ring, int nextRing, int count)
    {
        for (var i = 0; i < count; i++)
            Quad(ring + i, ring + (i + 1) % count, nextRing + (i + 1) % count, nextRing + i);
    }
}
