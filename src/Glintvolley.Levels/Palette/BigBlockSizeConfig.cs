namespace Glintvolley.Levels;

/// <summary>The sizes that big blocks and tunnel areas may have.</summary>
public sealed class BigBlockSizeConfig
{
    /// <summary>Columns and rows; each size may also be turned on its side.</summary>
    public List<Vector2Int> sizes = [];

    public int minTunnelAreaSize;

    /// <summary>The built-in sizes, read once in a run and shared: don't change them.</summary>
    public static BigBlockSizeConfig Instance => field ??= Assets.Config<BigBlockSizeConfig>("BigBlockSize");

    public bool Allows(Vector2Int size) => sizes.Contains(size) || sizes.Contains(new(size.Y, size.X));
}
