namespace Glintvolley.Game;

// Where the win streak's cubes land, and what they destroy.
public sealed partial class BlockBoardController
{
    HexagonPatternGenerator? generator;
    List<List<Vector2Int>> hexagons = [];

    public void GenerateHexagonPatterns(int cubeNumber)
    {
        generator = new(_blockStacks);
        hexagons = generator.Generate3HexagonPatterns(cubeNumber);
    }

    /// <summary>Where each cube lands, in the world.</summary>
    public List<Vector3> GetHexagonCenter()
    {
        var blocks = (generator?.GetCenters() ?? []).Select(BlockOfPattern).ToList();
        blocks.ForEach(block => Log.Info($"GetHexagonCenter name {block.Object.Name}"));
        return blocks.ConvertAll(block => block.Position);
    }

    /// <summary>Strikes the cells of one cube's pattern.</summary>
    /// <returns>A colour for each hit point struck. The guns must lose as many bullets.</returns>
    public List<ColorType> TakeDameListHexagon(int cubicNumber)
    {
        Log.Info($"Hexagon {cubicNumber + 1} has {hexagons[cubicNumber].Count} cells");
        List<ColorType> struck = [];
        foreach (var block in hexagons[cubicNumber].Select(BlockOfPattern))
        {
            if (Strike(block) is not { } color)
                continue;

            struck.Add(color);
            LevelEffects.Chips(block.Position, color, CellScale);
        }

        return struck;
    }

    Block BlockOfPattern(Vector2Int cell) => _blockStacks[cell.Y, cell.X];

    ColorType? Strike(Block block)
    {
        if (block.IsNormalBlock() && block is { ColorType: not ColorType.None, IsDestroyed: false })
        {
            block.DestroyBlock();
            return block.ColorType;
        }

        var piece = (Block?)BigBlockByID(block.BlockData.bigBlockId) ?? GetBlockBarrierByID(block.BlockData.pixelSnakeId);
        if (piece == null || piece.GetHitPoint() <= 0)
            return null;

        // The reserved point is used up at once, or the next bullet would fly to it.
        piece.TakeDamageRaycast(1, block.Position);
        piece.GetTargetHitBullet(block.Position, isFired: true);
        piece.TakeDamage(1);
        return piece.ColorType;
    }
}
