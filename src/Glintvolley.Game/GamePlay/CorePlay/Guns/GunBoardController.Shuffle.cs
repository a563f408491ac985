namespace Glintvolley.Game;

// The shuffle booster's work. Locks, tunnels and chained guns keep their places.
public sealed partial class GunBoardController
{
    const float SlideSeconds = 0.25f;
    const float ReorganizeAfterSeconds = 0.35f;
    const float ShuffleSeconds = 1.05f;
    const float InPlaceTolerance = 0.01f;

    public void ShuffleBoard()
    {
        var slots = StandingGuns.Where(gun => !gun.IsConnectedGroup())
            .Select(gun => new ShuffleableGun(gun, gun.ColumnIndex, RowOf(gun), PlaceOf(gun.ColumnIndex, RowOf(gun))))
            .ToList();
        if (slots.Count < 2)
        {
            Log.Info("Not enough guns to shuffle");
            return;
        }

        var guns = slots.ConvertAll(slot => slot.gun);
        for (var count = guns.Count; count > 1; count--)
        {
            var drawn = Dice.Range(0, count);
            (guns[count - 1], guns[drawn]) = (guns[drawn], guns[count - 1]);
        }

        foreach (var (slot, gun) in slots.Zip(guns))
            gun.HopTo(slot.originalPosition, SlideSeconds);
        AudioManager.Instance.PlayOneShot(Sounds.Shuffle);

        var pause = GamePause.Begin();
        WaitUlti.Wait(this, ReorganizeAfterSeconds, () => ReorganizeInternalLists(slots, guns));
        WaitUlti.Wait(this, ShuffleSeconds, pause.End);
    }

    /// <summary>Writes a shuffled order into the columns.</summary>
    public void ReorganizeInternalLists(List<ShuffleableGun> originalSlots, List<Gun> shuffledGuns)
    {
        // A lock or a tunnel may have gone during the slide, so a slot is wherever its old gun is listed now.
        var places = originalSlots.Select(slot =>
            (Column: slot.originalColumn, Row: RowOf(slot.gun))).Where(place => place.Row >= 0);
        foreach (var slot in originalSlots.Where(IsPastColumnEnd))
            Log.Error($"OUT OF RANGE: row {slot.originalRow} >= count {listGunColumn[slot.originalColumn].Count}");

        foreach (var ((column, row), gun) in places.Zip(shuffledGuns.Where(gun => RowOf(gun) >= 0)).ToList())
        {
            (gun.ColumnIndex, listGunColumn[column][row]) = (column, gun);
            if (gun.IsShiftAnimationPlaying() || Vector3.Distance(gun.Position, PlaceOf(column, row)) > InPlaceTolerance)
                gun.HopTo(PlaceOf(column, row), SlideSeconds);
        }

        for (var column = 0; column < listGunColumn.Count; column++)
            UpdateFrontRowFlags(column);
    }

    // A slot whose gun has left is not filled, as the column has closed up over it. One that lies past the column's new
    // end has no row left at all, and is reported.
    bool IsPastColumnEnd(ShuffleableGun slot) =>
        RowOf(slot.gun) < 0 && slot.originalRow >= listGunColumn[slot.originalColumn].Count;

    /// <summary>Where it is listed in its column; -1 when it has left.</summary>
    int RowOf(ObjectOnGunBoardColumn item) => listGunColumn[item.ColumnIndex].IndexOf(item);

    /// <summary>A gun that takes part in a shuffle, and the place that it leaves for another.</summary>
    public sealed record ShuffleableGun(Gun gun, int originalColumn, int originalRow, Vector3 originalPosition);
}
