namespace Glintvolley.Runtime;

/// <summary>
/// A point of a path, with the offsets of the curve's handles before and after it. Without handles it is a corner.
/// </summary>
public readonly record struct Knot(Vector3 Position, Vector3 TangentIn = default, Vector3 TangentOut = default);

/// <summary>Cubic curves through knots. Places on it are fractions of its length, so equal steps are equally long.</summary>
public sealed class SplinePath(IEnumerable<Knot> initialKnots, bool closed = false)
{
    const int SamplesPerCurve = 24;

    readonly List<Knot> knots = [.. initialKnots];
    readonly List<Vector3> points = [];
    readonly List<float> distances = [];

    public bool Closed => closed;

    public int Count => knots.Count;

    public float Length
    {
        get
        {
            Measure();
            return distances[^1];
        }
    }

    public Knot this[int index]
    {
        get => knots[index];
        set => Edited()[index] = value;
    }

    public void Add(Knot knot) => Edited().Add(knot);

    public void RemoveAt(int index) => Edited().RemoveAt(index);

    public void Clear() => Edited().Clear();

    /// <summary>The point at a fraction of the length. A closed path wraps round; an open one stops at its ends.</summary>
    public Vector3 PositionAt(float fraction)
    {
        var distance = Length * (closed ? fraction - MathF.Floor(fraction) : Math.Clamp(fraction, 0, 1));
        var found = distances.BinarySearch(distance);
        if (found >= 0)
            return points[found];

        var (before, after) = (~found - 1, ~found);
        return Vector3.Lerp(points[before], points[after],
            (distance - distances[before]) / (distances[after] - distances[before]));
    }

    /// <summary>The unit direction of travel; zero on a path of no length.</summary>
    public Vector3 DirectionAt(float fraction)
    {
        Measure();
        var reach = 0.5f / points.Count;
        var way = PositionAt(fraction + reach) - PositionAt(fraction - reach);
        return way == Vector3.Zero ? way : Vector3.Normalize(way);
    }

    static Vector3 Between(Knot from, Knot to, float t)
    {
        var (a, b, c, d) = (from.Position, from.Position + from.TangentOut, to.Position + to.TangentIn, to.Position);
        var rest = 1 - t;
        return a + 3 * rest * rest * t * (b - a) + 3 * rest * t * t * (c - a) + t * t * t * (d - a);
    }

    List<Knot> Edited()
    {
        points.Clear();
        distances.Clear();
        return knots;
    }

    void Measure()
    {
        if (points.Count > 0)
            return;

        points.Add(knots.FirstOrDefault().Position);
        distances.Add(0);
        for (var curve = 0; curve < (closed ? knots.Count : knots.Count - 1); curve++)
        {
            for (var sample = 1; sample <= SamplesPerCurve; sample++)
            {
                var point = Between(knots[curve], knots[(curve + 1) % knots.Count], (float)sample / SamplesPerCurve);
                distances.Add(distances[^1] + Vector3.Distance(points[^1], point));
                points.Add(point);
            }
        }
    }
}
