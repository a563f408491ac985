namespace Glintvolley.Levels;

/// <summary>What stands at a place of a gun column: a gun, a gun tunnel or a lock.</summary>
public enum GunLineElementType { Tank = 0, Tunnel = 1, Lock = 2 }

/// <summary>One place of a gun column. Only the nested record that fits its type counts.</summary>
public sealed class GunLineElementConfig
{
    /// <summary>The Cantor pair of the column and the place in it.</summary>
    public int elementId;

    public GunLineElementType elementType;
    public GunConfig? gunConfig;
    public TunnelConfig? tunnelConfig;

    /// <summary>The guns that this place brings into play: a Tank's own, a Tunnel's queue, none for a Lock.</summary>
    public IReadOnlyList<GunConfig> Guns => elementType switch
    {
        GunLineElementType.Tank when gunConfig != null => [gunConfig],
        GunLineElementType.Tunnel when tunnelConfig?.tanks != null => tunnelConfig.tanks,
        _ => [],
    };
}
