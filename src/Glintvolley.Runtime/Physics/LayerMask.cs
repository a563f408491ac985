namespace Glintvolley.Runtime;

/// <summary>A set of collision layers. A layer exists from the first time that it is named.</summary>
public readonly record struct LayerMask(ulong Bits)
{
    public const string DefaultLayer = "Default";

    const int MaxLayers = 64;

    // A name keeps its bit for the life of the process, so that masks can be constants.
    static readonly Dictionary<string, LayerMask> ByName = [];

    public static LayerMask All => new(ulong.MaxValue);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(string layer)
    {
        if (ByName.TryGetValue(layer, out var mask))
            return mask;

        return ByName.Count < MaxLayers
            ? ByName[layer] = new(1UL << ByName.Count)
            : throw new InvalidOperationException($"There is no room for the layer {layer}.");
    }

    public bool Overlaps(LayerMask other) => (Bits & other.Bits) != 0;
}
