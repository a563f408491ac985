namespace Glintvolley.Runtime;

/// <summary>Puts its object on a path that is laid out in world space. Its owner decides when it moves.</summary>
public sealed class PathFollower : Component
{
    /// <summary>Without a path the object stays where it is.</summary>
    public SplinePath? Path { get; set; }

    /// <summary>Seconds for the whole path.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>The place on the path, as a fraction of its length. Setting it moves the object there.</summary>
    public float NormalizedTime
    {
        get;
        set
        {
            field = value;
            if (Path != null)
                Position = Path.PositionAt(value);
        }
    }

    /// <summary>The direction of travel at the present place.</summary>
    public Vector3 Heading => Path?.DirectionAt(NormalizedTime) ?? Vector3.Zero;
}
