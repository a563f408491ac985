namespace Glintvolley.Game;

/// <summary>The row that a revive fills with the guns that it takes off the conveyor.</summary>
public sealed class BonusSlotController() : GunRow(GunPosCurrent.BONUS_SLOT)
{
    public void MoveGunIn(Gun gun)
    {
        if (_gunsInSlots.Contains(gun))
            return;

        _gunsInSlots.Add(gun);
        SetParentGun(gun);
        gun.MoveToBonusSlot(GetSlotPosition(_gunsInSlots.Count - 1), () => ShiftAllToTheLeft(0));
    }

    public void MoveGunsIn(List<Gun> guns) => guns.ForEach(MoveGunIn);

    /// <summary>Takes a gun out and closes its gap at once.</summary>
    public override (bool removed, int index) RemoveGun(Gun gun)
    {
        var removal = base.RemoveGun(gun);
        if (removal.removed)
            ShiftAllToTheLeft(0);
        return removal;
    }
}
