namespace Glintvolley.Game;

/// <summary>The block board of the running level: it builds the cells, and answers the level's questions about them.</summary>
public sealed partial class BlockBoardController : Component
{
    /// <summary>The y scale of a cell block.</summary>
    public const float BlockHeight = 0.65f;

    /// <summary>The share of a cell that its neighbour covers.</summary>
    const float Overlap = 0.1f;

    const float _minBlockScale = 0.1f;
    const int MostCellsInNormalSpan = 34;

    static readonly Vector2Int[] NeighbourOffsets = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    readonly List<Block> listHidden = [];
    Block[,] _blockStacks = new Block[0, 0];
    Mesh? cellMesh;
    Vector3 calculatedBlockScale;
    Vector3 calculatedBlockOffset;

    public required BoardTuning Tuning { get; init; }

    public required GridController gridController { get; init; }

    public required SceneObject blockContainer { get; init; }

    public required SceneObject keyContainer { get; init; }

    public int Columns => _blockStacks.GetLength(0);

    public int Rows => _blockStacks.GetLength(1);

    /// <summary>The width of a cell's block, which is less on a larger map.</summary>
    public float CellScale => calculatedBlockScale.X;

    public void Init(LevelConfig levelConfig)
    {
        var map = levelConfig.Map;
        var (columns, rows) = map.mapSize;
        CalculateDynamicScaleAndOffset(rows, columns);
        gridController.PrepareGrid(rows, columns, Tuning.spawnOrigin, GridAxisTypes.XZ, GridAnchorTypes.MiddleCenter,
            calculatedBlockScale, calculatedBlockOffset);
        _blockStacks = new Block[columns, rows];
        cellMesh = BlockMeshes.For(columns * rows, calculatedBlockScale);
        SpawnBlockBoard(map);
        SpawnPieces(map);
        CheckHiddenBlock();
        ShelterCells();
    }

    public bool IsValidPosition(int row, int col) => row >= 0 && row < Rows && col >= 0 && col < Columns;

    /// <summary>A new block in a cell, in place of any that was there; null outside the board.</summary>
    public Block? SpawnBlock(int row, int col, BlockType type, BlockConfig blockData)
    {
        if (GetGridNode(row, col) is not { } node)
            return null;

        var block = NormalBlock.Template.Create(blockContainer, blockContainer.ToLocal(node.Position), active: false);
        block.Object.LocalScale = calculatedBlockScale;
        block.BlockMeshRenderer.Mesh = cellMesh;
        block.Object.Name = $"Block_{row}_{col}";
        block.Initial(type, blockData);
        block.GridNode = node;
        PlaceBlock(row, col, block);
        AddListenerToBlock(block);
        if (blockData.isHidden)
            listHidden.Add(block);
        return block;
    }

    public void PlaceBlock(int row, int col, Block block)
    {
        if (GetGridNode(row, col) is not { } node)
            return;

        _blockStacks[col, row] = block;
        node.IsBlocked |= block.BlockData.blockType == BlockType.Stone;
    }

    /// <summary>The middle of some cells, in the world.</summary>
    public Vector3 CalculateCenter(IReadOnlyCollection<int> blockIds) =>
        blockIds.Aggregate(Vector3.Zero, (sum, id) => sum + GetBlockByID(id)!.Position) / blockIds.Count;

    void CalculateDynamicScaleAndOffset(int rows, int columns)
    {
        var (maxGridWidth, maxGridHeight) = Math.Max(rows, columns) > MostCellsInNormalSpan
            ? (Tuning.maxGridWidthBonus, Tuning.maxGridHeightBonus)
            : (Tuning.maxGridWidth, Tuning.maxGridHeight);
        var scale = Math.Clamp(Math.Min(maxGridWidth / Span(columns), maxGridHeight / Span(rows)), _minBlockScale, 1);
        calculatedBlockScale = new(scale, BlockHeight, scale);
        calculatedBlockOffset = new Vector3(scale, 0, scale) * -Overlap;
        Log.Info($"Map: {columns}x{rows} | Scale: {scale:F3} | BlockSize: {calculatedBlockScale.X:F3}");

        static float Span(int cells) => cells - Overlap * (cells - 1);
    }

    void SpawnBlockBoard(MapConfig map)
    {
        for (var col = 0; col < Columns; col++)
        {
            for (var row = 0; row < Rows; row++)
                SpawnBlock(row, col, BlockType.Normal, map.BlockAt(col, row));
        }
    }

    void CheckHiddenBlock()
    {
        foreach (var hidden in listHidden)
            WireNeighbours([hidden.Id], hidden.AddBlock, hidden.CheckCanResolve);
    }

    /// <summary>Introduces a piece to the blocks beside its cells, and has each of them call it when it is destroyed.</summary>
    void WireNeighbours(IEnumerable<int> blockIds, Action<Block> addBlock, Action checkCanResolve)
    {
        foreach (var id in blockIds)
        {
            foreach (var offset in NeighbourOffsets)
            {
                var (col, row) = CantorPairing.CellOf(id) + offset;
                if (!IsValidPosition(row, col))
                    continue;

                addBlock(_blockStacks[col, row]);
                _blockStacks[col, row].OnBlockDestroyed += _ => checkCanResolve();
            }
        }
    }
}
