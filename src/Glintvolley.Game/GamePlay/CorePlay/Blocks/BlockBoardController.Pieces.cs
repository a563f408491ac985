namespace Glintvolley.Game;

// The special pieces: building them over their cells, finding them, and telling them what happens on the board.
public sealed partial class BlockBoardController
{
    const float SecondsBetweenReviveKeys = 0.2f;

    readonly List<BlockKey> listKey = [];
    readonly List<BigBlock> listBigBlock = [];
    readonly List<BlockBarrier> listBlockBarrier = [];
    readonly List<BlockTunnelArea> listBlockTunnelArea = [];

    /// <summary>The parent of every special piece but the keys.</summary>
    public required SceneObject pieceContainer { get; init; }

    /// <summary>In the record's order, those that have gone included.</summary>
    public IReadOnlyList<BlockKey> Keys => listKey;

    /// <summary>The big blocks, the barriers and then the tunnel areas, likewise.</summary>
    public IEnumerable<Block> Pieces => Targets.Concat(listBlockTunnelArea);

    /// <summary>The pieces that can be shot, whether they are still there or not.</summary>
    IEnumerable<Block> Targets => listBigBlock.Concat<Block>(listBlockBarrier);

    public BigBlock? BigBlockByID(int id) => listBigBlock.Find(piece => piece.Id == id);

    public BlockBarrier? GetBlockBarrierByID(int id) => listBlockBarrier.Find(piece => piece.Id == id);

    /// <summary>The first key that has no lock yet, freed or not.</summary>
    public BlockKey? GetKey() => listKey.Find(key => key is { IsResolved: false, Object.IsActive: true });

    /// <summary>The first key that is free and waits for a lock.</summary>
    public BlockKey? GetPendingKey() => listKey.Find(key => key is { IsResolved: false, IsUnBlocked: true });

    public List<ColorType> GetColorCanUnlockKey() =>
        [.. listKey.SelectMany(key => key.ListNeighborBlock).Select(block => block.ColorType).Distinct()];

    public void ClearSpecialBlockByColor(ColorType targetColor) =>
        listBlockTunnelArea.ForEach(area => area.ClearColor(targetColor));

    public void AddListenerToBlock(Block block) => block.OnBlockDestroyed += OnBlockDestroyed;

    /// <summary>Offers a destroyed cell block to the tunnel areas, until one of them refills its cell.</summary>
    public void OnBlockDestroyed(Block block)
    {
        foreach (var area in listBlockTunnelArea)
        {
            if (area.TakeDamage(block))
                return;
        }
    }

    public void OnRevive(int gold, bool isKeyLock) => StartRoutine(OnReviveIE(isKeyLock));

    protected override void OnEnable() => LevelPlayEvent.OnRevive += OnRevive;

    protected override void OnDisable() => LevelPlayEvent.OnRevive -= OnRevive;

    /// <summary>A revive out of a dead end hands a key to each lock at the front of a column.</summary>
    IEnumerator<Wait> OnReviveIE(bool isKeyLock)
    {
        if (!isKeyLock)
            yield break;
        foreach (var waiting in Object.GetInParents<LevelController>()!.GunBoardController.GetAllPenndingLock())
        {
            if (!waiting.IsResolved)
                GetKey()?.Resolve(waiting);
            yield return Wait.Seconds(SecondsBetweenReviveKeys);
        }
    }

    void SpawnPieces(MapConfig map)
    {
        foreach (var key in map.keys.Where(key => key.blockId.Count > 0))
            SpawnKey(key);
        foreach (var big in map.bigBlocks.Where(big => big.blocksId.Count > 0))
            SpawnBigBlock(big);
        foreach (var wall in map.hardWalls.Where(wall => wall.blockId.Count > 0))
            SpawnPiece(HardBlock.Template, wall.blockId, calculatedBlockScale).Init(wall);
        map.pixelSnakes.ForEach(SpawnBlockBarrier);
        map.tunnelsArea.ForEach(SpawnBlockTunnleArea);
    }

    void SpawnKey(KeyConfig record)
    {
        var key = BlockKey.Template.Create(keyContainer, keyContainer.ToLocal(CalculateCenter(record.blockId)));
        key.Init(record);
        listKey.Add(key);
        WireNeighbours(record.blockId, key.AddBlock, key.CheckCanResolve);
    }

    void SpawnBigBlock(BigBlockConfig record)
    {
        var big = SpawnPiece(BigBlock.Template, record.blocksId, calculatedBlockScale);
        big.Init(record);
        listBigBlock.Add(big);
        if (record.isHidden)
            WireNeighbours(record.blocksId, big.AddBlock, big.CheckCanResolve);
    }

    void SpawnBlockBarrier(PixelSnakeConfig record)
    {
        listBlockBarrier.Add(SpawnPiece(BlockBarrier.Template, record.blocksId, new(CellScale)));
        listBlockBarrier[^1].Init(record);
    }

    void SpawnBlockTunnleArea(TunnelAreaConfig record)
    {
        listBlockTunnelArea.Add(SpawnPiece(BlockTunnelArea.Template, record.blocksId, new(CellScale)));
        listBlockTunnelArea[^1].Init(record);
    }

    T SpawnPiece<T>(Template<T> template, List<int> blockIds, Vector3 scale) where T : SpecialBlock
    {
        var piece = template.Create(pieceContainer, pieceContainer.ToLocal(CalculateCenter(blockIds)));
        piece.Object.LocalScale = scale;
        return piece;
    }
}
