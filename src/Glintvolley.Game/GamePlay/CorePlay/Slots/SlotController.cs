namespace Glintvolley.Game;

/// <summary>The shooter slots, where guns with bullets left park after a lap. Their markers blink while all are taken.</summary>
public sealed partial class SlotController() : GunRow(GunPosCurrent.SLOT)
{
    readonly List<ShooterSlot> _slotItems = [];

    public IReadOnlyList<ShooterSlot> Markers => _slotItems;

    public override void Init()
    {
        base.Init();
        _slotItems.ForEach(static marker => marker.Object.Destroy());
        _slotItems.Clear();
        for (var i = 0; i < Tuning.maxSlots; i++)
            _slotItems.Add(ShooterSlot.Template.Create(Object, Object.ToLocal(GetMarkerPosition(i))));
    }

    public Gun? GetLastGun() => _gunsInSlots.LastOrDefault();

    public void MoveGunIn(Gun gun)
    {
        if (_gunsInSlots.Contains(gun))
            return;

        _gunsInSlots.Add(gun);
        if (!CanPlaceGuns(1))
            Warn();
        gun.MoveToSlot(GetSlotPosition(_gunsInSlots.Count - 1), () =>
        {
            ShiftAllToTheLeft(0);
            CheckLoseKeyLock();
        });
    }

    /// <summary>Takes a gun out. Its gap stays until the next landing or tap.</summary>
    public override (bool removed, int index) RemoveGun(Gun gun)
    {
        if (_gunsInSlots.Count == Tuning.maxSlots && _gunsInSlots.Contains(gun))
            StopWarn();
        return base.RemoveGun(gun);
    }

    public override void OnTapGun(Gun gun)
    {
        if (Level.AcceptsTapOn(gun))
            base.OnTapGun(gun);
    }

    public void Warn() => _slotItems.ForEach(static marker => marker.StartWarning());

    public void StopWarn() => _slotItems.ForEach(static marker => marker.StopWarning());
}
