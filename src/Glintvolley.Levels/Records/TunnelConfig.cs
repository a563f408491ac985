namespace Glintvolley.Levels;

/// <summary>A gun tunnel's queue, in the order of release.</summary>
public sealed class TunnelConfig
{
    /// <summary>The length of <see cref="tanks"/>.</summary>
    public int tankNumber;

    public List<GunConfig> tanks = [];
}
