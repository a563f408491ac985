namespace Glintvolley.Game;

/// <summary>The parts of a barrier one cell thick whose head points along +x.</summary>
public static class BarrierModel
{
    /// <summary>A segment is stretched by this along the barrier, which makes it one cell long.</summary>
    public const float SegmentStretch = 1.5f;

    public const float HeadHeight = SlabModel.Height + 0.14f;

    const float TailHeight = SlabModel.Height + 0.05f;

    public static readonly Mesh Head = new MeshBuilder().Slab(new(0.98f), 0.3f, HeadHeight, 0.13f).Build("Barrier head");

    /// <summary>On the tail: the way that it will shrink.</summary>
    public static readonly Mesh Arrow = new MeshBuilder()
        .Paint(LevelLook.Ink.WithAlpha(0.55f)).At(0.04f, TailHeight + 0.01f, 0, scale: new(1, 1, 0.8f))
        .Cap(Chevron(), new(0.035f, 0))
        .Paint(Color.White).Cap(Chevron(), new(0, 0.01f))
        .Build("Barrier arrow");

    public static readonly Mesh Segment = new MeshBuilder()
        .At(0, 0, 0, scale: new(1 / SegmentStretch, 1, 1)).Slab(new(1.04f, 0.76f), 0.16f, bevel: 0.12f)
        .Build("Barrier segment");

    public static readonly Mesh Tail = new MeshBuilder()
        .At(0.03f, 0, 0).Slab(new(0.94f, 0.86f), 0.34f, TailHeight, 0.13f)
        .Build("Barrier tail");

    static OutlinePoint[] Chevron() =>
        Outline.Polygon(
            new(0.22f, 0), new(-0.04f, 0.26f), new(-0.15f, 0.15f), new(0, 0), new(-0.15f, -0.15f), new(-0.04f, -0.26f));
}
