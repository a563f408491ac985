namespace Glintvolley.Game;

public sealed partial class GunBoardController
{
    /// <summary>A key is on its way to a lock, or turning in it.</summary>
    public bool IsAnyLockOpening =>
        listGunColumn.Exists(column => column.Exists(item => item is LockObject { IsResolved: true }));

    /// <summary>The closed lock at the front of the leftmost column that has one there.</summary>
    public LockObject? GetPenndingLock() => GetAllPenndingLock().FirstOrDefault();

    public List<LockObject> GetAllPenndingLock() =>
        [.. listGunColumn.Select(column => column.FirstOrDefault()).OfType<LockObject>().Where(front => !front.IsResolved)];

    /// <summary>An opened lock has shrunk away. The dead-end test, which waited for it, runs again.</summary>
    public void ResolveLock(LockObject lockObject)
    {
        RemoveAndShift(lockObject);
        DecreaseTotalGunCount();
        Level.SlotController.CheckLoseKeyLock();
    }

    LockObject SpawnLock(int column, int row)
    {
        var padlock = Spawn(LockObject.Template, column, row);
        padlock.Init(column);
        return padlock;
    }
}
