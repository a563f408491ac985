namespace Glintvolley.Dev;

/// <summary>The special pieces of a level.</summary>
[Flags]
public enum Features
{
    None = 0,
    HiddenGun = 1 << 0,
    Chain = 1 << 1,
    BigBlock = 1 << 2,
    HiddenBlock = 1 << 3,
    Key = 1 << 4,
    GunTunnel = 1 << 5,
    Wall = 1 << 6,
    Barrier = 1 << 7,
    TunnelArea = 1 << 8,
}
