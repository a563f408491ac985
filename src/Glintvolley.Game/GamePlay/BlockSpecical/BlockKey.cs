namespace Glintvolley.Game;

/// <summary>
/// A key on the block board. Any block destroyed beside it frees it, and it opens the first lock that it can get.
/// </summary>
public sealed partial class BlockKey : Component
{
    readonly List<Block> listBlock = [];
    KeyConfig keyData = new();

    /// <summary>The blocks beside its cells.</summary>
    public IReadOnlyList<Block> ListNeighborBlock => listBlock;

    /// <summary>It has been freed.</summary>
    public bool IsUnBlocked { get; private set; }

    /// <summary>It has been given a lock.</summary>
    public bool IsResolved { get; private set; }

    LevelController Level => field ??= Object.GetInParents<LevelController>()!;

    public void Init(KeyConfig keyData)
    {
        this.keyData = keyData;
        foreach (var id in keyData.blockId)
            Level.BlockBoardController.GetBlockByID(id)!.BlockData.keyId = keyData.keyId;
        LieOn(MapConfig.GetSize(keyData.blockId));
    }

    public void AddBlock(Block block)
    {
        if (!listBlock.Contains(block) && !keyData.blockId.Contains(block.Id))
            listBlock.Add(block);
    }

    public void CheckCanResolve()
    {
        if (listBlock.Exists(static block => block.IsDestroyed))
            Resolve();
    }

    /// <summary>Frees the key. With no closed lock at the front of a column, it waits for one to come there.</summary>
    public void Resolve() => Free(IsResolved ? null : Level.GunBoardController.GetPenndingLock());

    /// <summary>Frees the key and, unless it has one already, sends it to this lock.</summary>
    public void Resolve(LockObject? lockObject)
    {
        if (Free(lockObject))
            Level.SlotController.StopCheckLoseKeyLock();
    }

    /// <returns>True when the key has set off for the lock.</returns>
    bool Free(LockObject? lockObject)
    {
        Log.Info("Key Resolved");
        if (!IsUnBlocked)
            ShowFreed();
        IsUnBlocked = true;
        if (IsResolved || lockObject is not { IsResolved: false })
            return false;

        IsResolved = true;
        StartRoutine(IEResolve(lockObject));
        lockObject.Resolve();
        return true;
    }
}
