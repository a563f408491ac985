namespace Glintvolley.Runtime;

/// <summary>A box whose sides follow the world's axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Moves every side outwards by the margin on its axis.</summary>
    public Bounds Grown(Vector3 margin) => new(Min - margin, Max + margin);

    /// <summary>The smallest such box around this one once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        return Around(Vector3.Transform(Center, matrix),
            Vector3.Abs(new(matrix.M11, matrix.M12, matrix.M13)) * size.X
            + Vector3.Abs(new(matrix.M21, matrix.M22, matrix.M23)) * size.Y
            + Vector3.Abs(new(matrix.M31, matrix.M32, matrix.M33)) * size.Z);
    }

    /// <summary>
    /// Where a line enters and leaves the box, in multiples of its direction. Either may lie behind the origin.
    /// </summary>
    public bool Crosses(Vector3 origin, Vector3 direction, out float enter, out float leave)
    {
        (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        return Clip(origin.X, direction.X, Min.X, Max.X, ref enter, ref leave)
            && Clip(origin.Z, direction.Z, Min.Z, Max.Z, ref enter, ref leave)
            && Clip(origin.Y, direction.Y, Min.Y, Max.Y, ref enter, ref leave);
    }

    static bool Clip(float origin, float direction, float min, float max, ref float enter, ref float leave)
    {
        if (direction == 0)
            return origin >= min && origin <= max;

        var (near, far) = direction > 0 ? (min, max) : (max, min);
        enter = Math.Max(enter, (near - origin) / direction);
        leave = Math.Min(leave, (far - origin) / direction);
        return enter <= leave;
    }
}
