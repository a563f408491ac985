namespace Glintvolley.Game;

/// <summary>One-off effects anywhere in the level. Each kind is one emitter, made when it is first needed.</summary>
public static class LevelEffects
{
    /// <summary>Chips of the finest boards are thrown as if their cells were this large, or nobody would see them.</summary>
    const float SmallestChip = 0.34f;
    const float LargestChip = 0.7f;
    const float BlockTop = 0.65f;

    static ParticleEffect? chips;
    static ParticleEffect? pop;
    static ParticleEffect? shatter;
    static ParticleEffect? sparkle;

    /// <summary>A bullet strikes a block.</summary>
    /// <param name="position">Where it strikes; the height doesn't matter.</param>
    /// <param name="cellScale">The x scale of a cell block.</param>
    public static void Chips(Vector3 position, ColorType color, float cellScale) =>
        Emitter(ref chips, Particles.Chips, Particles.Glint)
            .Emit(OnBlocks(position), LevelLook.ColorOf(color).Lighter(0.15f), Math.Clamp(cellScale, SmallestChip, LargestChip));

    /// <summary>A gun or something of its size vanishes or is unmasked.</summary>
    public static void Pop(Vector3 position, Color color) =>
        Emitter(ref pop, Particles.Ring, Particles.Puffs, Particles.Sparkles)
            .Emit(position + Vector3.UnitY * 0.7f, color.Lighter(0.3f));

    /// <summary>A large piece breaks.</summary>
    public static void Shatter(Vector3 position, Color color, float scale = 1) =>
        Emitter(ref shatter, Particles.Rubble, Particles.Ring, Particles.Sparkles)
            .Emit(OnBlocks(position), color, scale);

    public static void Sparkle(Vector3 position, float scale = 1) =>
        Emitter(ref sparkle, Particles.Sparkles).Emit(position, Color.White, scale);

    static Vector3 OnBlocks(Vector3 position) => position with { Y = BlockTop };

    static ParticleEffect Emitter(ref ParticleEffect? emitter, params ReadOnlySpan<ParticleStyle> styles) =>
        emitter is { IsAlive: true } ? emitter : emitter = SceneObject.Create("LevelEffect").Add(new ParticleEffect([.. styles]));
}
