namespace Glintvolley.Game;

// Guns that are chained together leave together, and disappear together.
public sealed partial class Gun
{
    const int LargeGroup = 4;

    /// <summary>The guns that this one is chained to.</summary>
    public List<Gun> ConnectedGunsDirect => ConnectedGunHandler.ListGun;

    /// <summary>The whole group, this gun included.</summary>
    public List<Gun> AllConnectedGuns { get; private set; } = [];

    public int AllConnectedGunCount => AllConnectedGuns.Count;

    public bool IsConnectedGroup() => ConnectedGunsDirect.Count > 0;

    /// <summary>Completes chains that the record lists on this end only. Their far end would leave without this gun.</summary>
    public void LinkPartnersBack()
    {
        foreach (var partner in ConnectedGunsDirect.Where(partner => !partner.ConnectedGunsDirect.Contains(this)))
            partner.ConnectedGunsDirect.Add(this);
    }

    /// <summary>Works out the group, following the chains from both of their ends.</summary>
    public void GetConnectedCountAll(List<List<ObjectOnGunBoardColumn>> objectOnGunBoardColumns)
    {
        List<Gun> found = [this];
        for (var next = 0; next < found.Count; next++)
        {
            var gun = found[next];
            if (!gun.IsConnectedGroup())
                continue;

            var others = objectOnGunBoardColumns.SelectMany(column => column).OfType<Gun>();
            found = [.. found.Union(gun.ConnectedGunsDirect)
                .Union(others.Where(other => other.ConnectedGunsDirect.Contains(gun)))];
        }

        AllConnectedGuns = found;
    }

    /// <summary>No member of the group is riding and, on the gun board, nothing stands in front of the group.</summary>
    public bool CanPushToConveyor()
    {
        if (IsDissappeared || AllConnectedGuns.Exists(static member => member.GunPosCurrent == GunPosCurrent.CONVEYOR))
            return false;
        if (GunPosCurrent != GunPosCurrent.GUN_BOARD)
            return true;

        return IsConnectedGroup()
            ? AllConnectedGuns.GroupBy(member => member.ColumnIndex).All(column => column.Any(member => member.IsFrontRow))
            : IsFrontRow;
    }

    /// <summary>Lists the guns that a tap on this one sends out, so that chained guns come on neighbouring trays.</summary>
    /// <param name="orderLargeGroup">Four or more need not form a line, so the caller orders them by place.</param>
    public List<Gun> AddAllGunToPush(Func<IEnumerable<Gun>, IEnumerable<Gun>> orderLargeGroup)
    {
        List<Gun> guns = [];
        CollectChain(guns);
        if (guns.Count >= LargeGroup)
            return [.. orderLargeGroup(guns)];

        // Only the middle of a chain of three is collected out of line.
        return guns is [_, { ConnectedGunsDirect.Count: 1 } first, { ConnectedGunsDirect.Count: 1 } second]
            ? [first, this, second]
            : guns;
    }

    public bool CheckCanDisappear() => !AllConnectedGuns.Exists(static member => member.BulletCountGun > 0);

    public void CheckDisappear()
    {
        if (CheckCanDisappear())
            AllConnectedGuns.ForEach(static member => member.Disappear());
    }

    /// <summary>In fast mode no lap ends, so the riding part of a group could never rejoin a part that has parked.</summary>
    public void OnFastMode()
    {
        if (GunPosCurrent != GunPosCurrent.CONVEYOR || IsDissappeared
            || !AllConnectedGuns.Exists(static member => member.GunPosCurrent == GunPosCurrent.SLOT)
            || AllConnectedGuns.Exists(static member => member.IsMovingToConveyor()))
        {
            return;
        }

        Log.Info("Move all To slot here");
        foreach (var member in AllConnectedGuns.FindAll(static member => member.GunPosCurrent == GunPosCurrent.CONVEYOR))
        {
            member.OnRevive();
            member.ParkInSlot();
        }
    }

    void CollectChain(List<Gun> guns)
    {
        if (guns.Contains(this))
            return;

        guns.Add(this);
        ConnectedGunsDirect.ForEach(partner => partner.CollectChain(guns));
    }
}
