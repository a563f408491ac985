namespace Glintvolley.Levels;

/// <summary>What a cell is made of. Stone blocks the cell in the board's grid.</summary>
public enum BlockType { Normal = 0, Stone = 1 }

/// <summary>One cell of the block board.</summary>
public sealed class BlockConfig
{
    /// <summary>The feature id of a cell that no piece of that kind covers.</summary>
    public const int NoFeature = -1;

    /// <summary>The Cantor pair of <see cref="coordinate"/>.</summary>
    public int id;

    /// <summary>Column and row.</summary>
    public Vector2Int coordinate;

    /// <summary>None for an empty cell, and under a special piece, which carries its own colour.</summary>
    public ColorType colorType = ColorType.None;

    public BlockType blockType;
    public bool isHidden;
    public int keyId = NoFeature;
    public int bigBlockId = NoFeature;
    public int tunnelAreaId = NoFeature;
    public int pixelSnakeId = NoFeature;
    public int hardWallId = NoFeature;

    public void ResetSpecialBlockID() => keyId = bigBlockId = tunnelAreaId = pixelSnakeId = hardWallId = NoFeature;

    public BlockConfig Clone() => (BlockConfig)MemberwiseClone();
}
