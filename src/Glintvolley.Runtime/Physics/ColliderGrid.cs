/*
 * Files each collider under every ground square (x and z) that its world bounds cover, and casts
 * rays by walking from square to square. Add records the bounds it filed under, and Remove relies
 * on that record, so a collider that has moved must be removed before it is added again. Cast
 * tests those filed bounds, not the collider's present place.
 */
namespace Glintvolley.Runtime;

/// <summary>
/// Colliders by the squares of ground that they cover, so that a ray tests only those along its way.
/// The squares repeat, which lets a small table serve a world of any size.
/// </summary>
internal sealed class ColliderGrid
{
    const int Side = 64;
    const float SquareSize = 0.5f;

    readonly List<BoxCollider>?[] squares = new List<BoxCollider>?[Side * Side];
    Bounds? extent;

    public void Add(BoxCollider collider)
    {
        var bounds = collider.Bounds;
        collider.Filed = bounds;
        // The extent only grows; removing a collider does not shrink it.
        extent = extent?.Union(bounds) ?? bounds;
        ForEachSquare(bounds, collider, static (square, item) => square.Add(item));
    }

    public void Remove(BoxCollider collider)
    {
        if (collider.Filed is { } bounds)
            ForEachSquare(bounds, collider, static (square, item) => square.Remove(item));
        collider.Filed = null;
    }

    public RayHit? Cast(Vector3 origin, Vector3 direction, float length, LayerMask mask)
    {
        // Clipping to the extent keeps the walk finite even for an endless ray.
        if (extent is not { } all || !all.Crosses(origin, direction, out var reached, out var end))
            return null;

        (reached, end) = (Math.Max(reached, 0), Math.Min(end, length));
        var start = origin + direction * reached;
        var (x, z) = (SquareOf(start.X), SquareOf(start.Z));
        BoxCollider? nearest = null;
        // A hit pulls end in to its distance, so the walk goes on only while the next square
        // starts no farther away than that hit.
        while (reached <= end)
        {
            if (squares[IndexOf(x, z)] is { } square)
                TestSquare(square);

            var (leaveX, leaveZ) = (Leave(x, origin.X, direction.X), Leave(z, origin.Z, direction.Z));
            // A vertical ray leaves on neither axis, so this becomes infinite and the walk ends
            // after one square.
            reached = Math.Min(leaveX, leaveZ);
            if (leaveX < leaveZ)
                x += Math.Sign(direction.X);
            else
                z += Math.Sign(direction.Z);
        }

        return nearest == null ? null : new RayHit(nearest, origin + direction * end, end);

        void TestSquare(List<BoxCollider> square)
        {
            foreach (var collider in square)
            {
                // A negative enter means that the ray starts inside the box or past it. The full
                // box test also drops colliders from distant ground that shares this list.
                if (collider.Mask.Overlaps(mask) && collider.Filed!.Value.Crosses(origin, direction, out var enter, out _)
                    && enter >= 0 && enter <= end)
                {
                    (nearest, end) = (collider, enter);
                }
            }
        }
    }

    static int SquareOf(float coordinate) => (int)MathF.Floor(coordinate / SquareSize);

    /// <summary>
    /// The mask wraps negatives too: square -1 lands in column 63, and square 64 in column 0, so
    /// the table repeats every 32 units.
    /// </summary>
    static int IndexOf(int x, int z) => (x & (Side - 1)) * Side + (z & (Side - 1));

    /// <summary>How far along the ray it leaves a square, on one axis.</summary>
    static float Leave(int square, float origin, float direction) =>
        direction == 0 ? float.PositiveInfinity : ((direction > 0 ? square + 1 : square) * SquareSize - origin) / direction;

    void ForEachSquare(Bounds bounds, BoxCollider collider, Action<List<BoxCollider>, BoxCollider> action)
    {
        var (left, near) = (SquareOf(bounds.Min.X), SquareOf(bounds.Min.Z));
        // Past 64 squares the indices would come round again and list the collider twice in one
        // square.
        var (right, far) = (Math.Min(SquareOf(bounds.Max.X), left + Side - 1), Math.Min(SquareOf(bounds.Max.Z), near + Side - 1));
        for (var x = left; x <= right; x++)
        {
            for (var z = near; z <= far; z++)
                action(squares[IndexOf(x, z)] ??= [], collider);
        }
    }
}
