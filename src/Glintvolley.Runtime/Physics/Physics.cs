namespace Glintvolley.Runtime;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>Ray casts against the enabled colliders, as they stand at the moment of the cast.</summary>
public static class Physics
{
    static ColliderGrid Grid => field ??= new();

    static List<BoxCollider> Stale => field ??= [];

    /// <summary>The first collider along a ray. One that the ray starts inside is not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float length, LayerMask mask, out RayHit hit)
    {
        SyncColliders();
        var found = direction == Vector3.Zero ? null : Grid.Cast(origin, Vector3.Normalize(direction), length, mask);
        hit = found.GetValueOrDefault();
        return found.HasValue;
    }

    /// <summary>
    /// Catches up with the colliders that have moved, come or gone. Every cast and every frame does this first.
    /// </summary>
    public static void SyncColliders()
    {
        foreach (var collider in Stale)
        {
            collider.IsStale = false;
            Grid.Remove(collider);
            if (collider.IsRunning)
                Grid.Add(collider);
        }

        Stale.Clear();
    }

    internal static void Refile(BoxCollider collider)
    {
        if (!collider.IsStale)
            Stale.Add(collider);
        collider.IsStale = true;
    }

    internal static void Step()
    {
        SyncColliders();
        TriggerBody.SweepAll();
    }
}
