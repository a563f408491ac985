namespace Glintvolley.Levels;

// The special pieces of the block board. A piece's id is its position in its list; its cells are given by block id.

/// <summary>One block spread over several cells, with one pool of hit points.</summary>
public sealed class BigBlockConfig
{
    public int bigBlockId;
    public ColorType colorType;
    public int blockHealth;
    public List<int> blocksId = [];
    public bool isHidden;
}

/// <summary>A key lying over cells. Which lock it opens is decided in play.</summary>
public sealed class KeyConfig
{
    public int keyId;
    public List<int> blockId = [];
}

/// <summary>A wall that no gun can break or shoot through.</summary>
public sealed class HardWallConfig
{
    public int hardWallId;
    public List<int> blockId = [];
}

/// <summary>A barrier: a chain of cells, head first, that shrinks from its tail.</summary>
public sealed class PixelSnakeConfig
{
    public int pixelSnakeId;
    public ColorType colorType;
    public int health;
    public int headBlockId;
    public List<int> blocksId = [];
}

/// <summary>An area that feeds new blocks onto the board, in the order of its queue.</summary>
public sealed class TunnelAreaConfig
{
    public int tunnelAreaId;

    /// <summary>The length of <see cref="elements"/>.</summary>
    public int colorNumber;

    public List<TunnelAreaElementConfig> elements = [];
    public List<int> blocksId = [];
}

/// <summary>A run of blocks of one colour in a tunnel area's queue.</summary>
public sealed class TunnelAreaElementConfig
{
    public ColorType elementColor;
    public int health;
}
