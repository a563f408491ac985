namespace Glintvolley.Runtime;

/// <summary>One kind of particle: a tumbling mesh or a sprite that faces the camera. Lengths are in world units.</summary>
public sealed record ParticleStyle
{
    public Mesh? Mesh { get; init; }

    public Surface Surface { get; init; }

    public Sprite? Sprite { get; init; }

    /// <summary>A sprite that brightens what is behind it.</summary>
    public bool Additive { get; init; }

    /// <summary>Null takes the colour of the burst.</summary>
    public Color? Color { get; init; }

    public int Count { get; init; } = 1;

    /// <summary>Seconds, at most.</summary>
    public float Life { get; init; } = 0.5f;

    /// <summary>How far from the centre they start. They stand evenly round it.</summary>
    public float Radius { get; init; }

    /// <summary>How far they drift outwards in their life, slowing down.</summary>
    public float Reach { get; init; }

    /// <summary>Upward speed at birth.</summary>
    public float Lift { get; init; }

    public float Gravity { get; init; }

    public float Size { get; init; } = 0.2f;

    public float EndSize { get; init; }

    public Ease SizeEase { get; init; } = Ease.InCubic;

    /// <summary>Loses its alpha as it ages.</summary>
    public bool Fades { get; init; }

    /// <summary>Degrees a second, at most.</summary>
    public float Spin { get; init; }

    /// <summary>By how much a particle may fall short of the life, reach, lift and size above, from 0 to 1.</summary>
    public float Variety { get; init; } = 0.4f;
}
