namespace Glintvolley.Game;

/// <summary>The columns of guns in front of the player. It counts the guns still in play, and declares the win.</summary>
public sealed partial class GunBoardController : Component
{
    const int FastModeGunCount = 5;
    const float WinDelaySeconds = 0.1f;
    const float ShiftSeconds = 0.2f;

    /// <summary>Left to right, each from front to back.</summary>
    readonly List<List<ObjectOnGunBoardColumn>> listGunColumn = [];

    /// <summary>The guns that stood on the board at the start, by element id.</summary>
    readonly Dictionary<int, Gun> dictGun = [];

    int initGunCount;

    /// <summary>Guns in play, guns queued in tunnels and closed locks: all that must go for the level to be won.</summary>
    public int TotalGunCount { get; private set; }

    public IReadOnlyList<IReadOnlyList<ObjectOnGunBoardColumn>> Columns => listGunColumn;

    LevelController Level => field ??= Object.GetInParents<LevelController>()!;

    IEnumerable<Gun> StandingGuns => listGunColumn.SelectMany(column => column).OfType<Gun>();

    public bool IsValidColumn(int column) => column >= 0 && column < listGunColumn.Count;

    public Gun GetGunByID(int id) => dictGun[id];

    public float GetPercentGunRemain() => (float)TotalGunCount / initGunCount;

    /// <summary>No column can send out a gun.</summary>
    public bool IsAllLock()
    {
        if (listGunColumn.Exists(column => column is [Gun { Object.IsActive: true } front, ..] && front.CanPushToConveyor()))
            return false;

        Log.Info($"IsAllLockAtFirst: {true}");
        return true;
    }

    public void OnTapGun(Gun gun, bool isBooster)
    {
        if (!Level.AcceptsTapOn(gun))
            return;

        if (gun.IsFrontRow)
            gun.IdleAfterTap();
        var guns = gun.AddAllGunToPush(group => group.OrderBy(member => member.ColumnIndex).ThenBy(member => member.Index));
        if (!Level.ConveyorController.TryMoveGunIn(guns, isBooster))
            return;

        foreach (var pushed in guns)
            RemoveAndShift(pushed);
    }

    public void RemoveObjectFromColumn(ObjectOnGunBoardColumn gun)
    {
        if (IsValidColumn(gun.ColumnIndex))
            listGunColumn[gun.ColumnIndex].Remove(gun);
    }

    /// <summary>Takes a gun off the board for good.</summary>
    public void RemoveGunAndShift(int col, int row, Gun gun)
    {
        gun.RemoveAllConnection();
        gun.Disappear();
        RemoveObjectFromColumn(gun);
        ShiftColumn(col, row);
    }

    /// <summary>Moves up what stood behind a place that was freed. A tunnel stays, and fills the place in front of it.</summary>
    public void ShiftColumn(int column, int removedIndex)
    {
        if (!IsValidColumn(column))
            return;

        var objects = listGunColumn[column];
        for (var i = removedIndex; i < objects.Count; i++)
        {
            var item = objects[i];
            item.SetIndex(i);
            item.UpdateWhenColumnChange();
            if (!item.CanShift)
                return;

            item.MoveColumn(PlaceOf(column, i), ShiftSeconds, Ease.OutQuad);
        }

        UpdateFrontRowFlags(column);
    }

    public void UpdateFrontRowFlags(int column)
    {
        for (var i = 0; IsValidColumn(column) && i < listGunColumn[column].Count; i++)
            listGunColumn[column][i].SetIndex(i);
    }

    public void ResolveTunnel(TunnelController tunnel)
    {
        var freed = listGunColumn[tunnel.ColumnIndex].IndexOf(tunnel);
        RemoveObjectFromColumn(tunnel);
        ShiftColumn(tunnel.ColumnIndex, freed);
    }

    /// <summary>Counts off a gun or a lock. The level is won whichever way the count reaches nothing.</summary>
    public void DecreaseTotalGunCount()
    {
        if (--TotalGunCount <= 0)
            WaitUlti.Wait(this, WinDelaySeconds, Level.WinLevel);
    }

    void RemoveAndShift(ObjectOnGunBoardColumn item)
    {
        RemoveObjectFromColumn(item);
        ShiftColumn(item.ColumnIndex, item.Index);
    }

    void OnGunEmty(Gun gun) => gun.Object.SetParent(Object);

    void OnGunDissapear(Gun gun)
    {
        DecreaseTotalGunCount();
        if (TotalGunCount <= FastModeGunCount)
            LevelPlayEvent.OnFastMode?.Invoke();
    }
}
