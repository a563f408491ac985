namespace Glintvolley.Game;

/// <summary>A row of parking places under the conveyor, filled from the left. A tap sends a parked gun out again.</summary>
public abstract class GunRow(GunPosCurrent place) : Component
{
    const float _shiftDuration = 0.2f;
    const float InPlaceTolerance = 0.01f;

    protected readonly List<Gun> _gunsInSlots = [];

    public required SlotTuning Tuning { get; init; }

    /// <summary>The parked guns, and those jumping in, by slot.</summary>
    public IReadOnlyList<Gun> Guns => _gunsInSlots;

    protected LevelController Level => field ??= Object.GetInParents<LevelController>()!;

    public virtual void Init() => _gunsInSlots.Clear();

    public bool CanPlaceGuns(int count) => count + _gunsInSlots.Count <= Tuning.maxSlots;

    /// <summary>Where the gun of a slot stands.</summary>
    /// <remarks>A revive that brings a whole chain can overfill a row. Its guns then stand closer, to stay in view.</remarks>
    public Vector3 GetSlotPosition(int index)
    {
        var squeeze = CanPlaceGuns(0) ? 1 : (Tuning.maxSlots - 1f) / (_gunsInSlots.Count - 1);
        var place = Tuning.slotStartPosition + Vector3.UnitX * (Tuning.slotSpacing * squeeze * index);
        return place with { Z = Tuning.targetPosZ ?? place.Z };
    }

    /// <summary>Where the slot itself is drawn.</summary>
    public Vector3 GetMarkerPosition(int index) => Tuning.slotStartPosition + Vector3.UnitX * (Tuning.slotSpacing * index);

    public bool IsAnyGunCanUnlockKey(List<ColorType>? colorTypes) => _gunsInSlots.Exists(gun => gun.CanShootAny(colorTypes));

    public void SetParentGun(Gun gun) => gun.Object.SetParent(Object);

    /// <summary>Takes a gun out of the row, and says which slot it had: -1 when it had none.</summary>
    public virtual (bool removed, int index) RemoveGun(Gun gun)
    {
        var index = _gunsInSlots.IndexOf(gun);
        return (_gunsInSlots.Remove(gun), index);
    }

    public void RemoveGunByColor(ColorType colorType)
    {
        foreach (var gun in _gunsInSlots.Where(gun => gun.ColorTypeGun == colorType).Reverse().ToList())
        {
            gun.RemoveAllConnection();
            gun.Disappear();
        }
        ShiftAllToTheLeft(0);
    }

    public virtual void OnTapGun(Gun gun)
    {
        var guns = gun.AddAllGunToPush(group => group.OrderBy(member => member.Position.X));
        if (!Level.ConveyorController.TryMoveGunIn(guns, isBooster: false))
        {
            gun.IdleAfterTap();
            return;
        }

        // After a revive a group may stand in both rows.
        Level.SlotController.RemoveGuns(guns);
        Level.BonusSlotController.RemoveGuns(guns);
    }

    /// <summary>Takes out those of the guns that are in this row, and closes the gaps.</summary>
    public void RemoveGuns(List<Gun> guns)
    {
        var parked = guns.FindAll(_gunsInSlots.Contains);
        parked.ForEach(gun => RemoveGun(gun));
        if (parked.Count > 0)
            ShiftAllToTheLeft(0);
    }

    /// <summary>Closes the gaps from a slot on.</summary>
    public virtual void ShiftAllToTheLeft(int startIndex) => SlideIntoPlace(startIndex);

    /// <summary>Slides guns to their slots. One that is still jumping in asks again when it lands.</summary>
    protected void SlideIntoPlace(int startIndex)
    {
        for (var i = startIndex; i < _gunsInSlots.Count; i++)
        {
            var gun = _gunsInSlots[i];
            if (gun.GunPosCurrent != place || gun.IsMovingToSlot())
                continue;

            gun.KillShiftAnimation();
            if (Vector3.Distance(gun.Position, GetSlotPosition(i)) > InPlaceTolerance)
                gun.MoveSortSlot(GetSlotPosition(i), _shiftDuration, Ease.OutQuad, place);
        }
    }
}
