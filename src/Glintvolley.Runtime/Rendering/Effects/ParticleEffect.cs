namespace Glintvolley.Runtime;

/// <summary>
/// Bursts of particles. It only notes when and where each burst began and works the rest out while drawing,
/// so it costs a logic step nothing and takes nothing from <see cref="Dice"/>.
/// </summary>
public sealed class ParticleEffect(params ParticleStyle[] styles) : Renderer
{
    const int MostBursts = 256;

    /// <summary>Sprites are rasterised at this world size and scaled from there.</summary>
    const float SpriteRaster = 1.5f;

    const float SpriteDepthBias = 1.5f;

    readonly float longestLife = styles.Max(style => style.Life);
    Queue<Burst>? bursts;
    double? repeatingSince;
    uint seed;

    public Color Color { get; set; } = Color.White;

    /// <summary>When above zero, <see cref="Play"/> repeats its burst at this interval until it is stopped.</summary>
    public float Interval { get; init; }

    /// <summary>Its particles move with its object instead of staying where they were born.</summary>
    public bool Follows { get; init; }

    public bool IsPlaying => repeatingSince != null || (bursts?.Any(burst => Clock.Time - burst.Time < longestLife) ?? false);

    /// <summary>The same effect, not yet attached or playing.</summary>
    public ParticleEffect Copy() =>
        new(styles) { Color = Color, Interval = Interval, Follows = Follows, InForeground = InForeground };

    public void Play()
    {
        if (Interval > 0)
            repeatingSince ??= Clock.Time;
        else
            Emit(Position, Color, Object.Scale.X);
    }

    /// <summary>Ends the effect and removes its particles.</summary>
    public void Stop()
    {
        repeatingSince = null;
        bursts?.Clear();
    }

    /// <summary>One burst anywhere in the world, so that one effect can serve a whole board.</summary>
    public void Emit(Vector3 position, Color color, float scale = 1)
    {
        bursts ??= [];
        while (bursts.TryPeek(out var oldest) && (bursts.Count >= MostBursts || Clock.Time - oldest.Time >= longestLife))
            bursts.Dequeue();
        bursts.Enqueue(new(Clock.Time, position, color, scale, ++seed));
    }

    protected override void Draw(WorldLayer layer, in CameraView view)
    {
        if (bursts != null)
        {
            foreach (var burst in bursts)
                Draw(layer, view, Follows ? burst with { Position = Position } : burst);
        }
        if (repeatingSince is not { } since)
            return;
        var elapsed = Clock.Time - since;
        for (var turn = (int)(elapsed / Interval); turn >= 0 && elapsed - turn * Interval < longestLife; turn--)
            Draw(layer, view, new(since + turn * Interval, Position, Color, Object.Scale.X, (uint)turn));
    }

    static float Next(ref uint state)
    {
        state = state * 747796405 + 2891336453;
        var mixed = (state >> (int)((state >> 28) + 4) ^ state) * 277803737;
        return (mixed >> 22 ^ mixed) / (float)uint.MaxValue;
    }

    void Draw(WorldLayer layer, in CameraView view, in Burst burst)
    {
        var age = (float)(Clock.Time - burst.Time);
        for (var kind = 0; kind < styles.Length; kind++)
        {
            for (var index = 0; age < styles[kind].Life && index < styles[kind].Count; index++)
                DrawParticle(layer, view, burst, styles[kind], age, index, (burst.Seed * 16 + (uint)kind) * 1021 + (uint)index);
        }
    }

    static void DrawParticle(
        WorldLayer layer, in CameraView view, in Burst burst, ParticleStyle style, float age, int index, uint luck)
    {
        var progress = age / (style.Life * Varied());
        if (progress >= 1)
            return;

        var heading = 2 * (index + Next(ref luck)) / style.Count;
        var outward = new Vector3(float.CosPi(heading), 0, float.SinPi(heading));
        var height = style.Lift * Varied() * age - style.Gravity * age * age / 2;
        var distance = style.Radius + style.Reach * Varied() * Ease.OutCubic.At(progress);
        var position = burst.Position + (outward * distance + Vector3.UnitY * height) * burst.Scale;
        var size = float.Lerp(style.Size, style.EndSize, style.SizeEase.At(progress)) * Varied() * burst.Scale;
        var turn = float.DegreesToRadians(style.Spin * (age + 0.5f) * (2 * Next(ref luck) - 1));
        var color = style.Color ?? burst.Color;
        if (style.Fades)
            color = color.WithAlpha(color.A * (1 - progress * progress));

        if (style.Mesh != null)
        {
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(turn * 0.6f, turn, turn * 0.3f);
            layer.Add(style.Mesh, style.Surface, world with { Translation = position }, color);
        }
        else if (style.Sprite is { } sprite)
        {
            var point = view.Project(position);
            var toDisplay = Matrix3x2.CreateScale(size * view.PixelsPerUnit) * Matrix3x2.CreateRotation(turn);
            var region = layer.Sprites.Atlas.Region(sprite, sprite.Size, SpriteRaster * view.PixelsPerUnit / sprite.Size.Y);
            var ink = SpriteLayer.Ink(color, style.Additive);
            layer.Sprites.Add(region, new(-0.5f, -0.5f, 1, 1), toDisplay with { Translation = point.AsVector2() }, ink, ink,
                point.Z - SpriteDepthBias * view.DepthPerUnit);
        }

        float Varied() => 1 - style.Variety * Next(ref luck);
    }

    readonly record struct Burst(double Time, Vector3 Position, Color Color, float Scale, uint Seed);
}
