namespace Glintvolley.Game;

// The row of free trays, which closes up to the right, and the counter beside it.
public sealed partial class ConveyorController
{
    const float WarnScale = 1.1f;
    const float WarnPunch = 0.2f;
    const float WarnSeconds = 0.2f;
    const float WarnColorSeconds = 0.1f;

    static readonly Color WarnColor = new(1, 26 / 255f, 76 / 255f);

    readonly List<TrayItem> trayItemsFree = [];
    Tween? warnTrayTween;

    /// <summary>Trays on their way back to the free row, in the order they were sent.</summary>
    readonly List<TrayItem> trayItemsHoming = [];

    public required SceneObject spawnParent { get; init; }

    public required WorldLabel trayText { get; init; }

    /// <summary>The trays that the conveyor owns, in use or not.</summary>
    public int CurrentMaxSlots { get; private set; }

    /// <summary>The trays that the counter counts: one that a booster brings counts once it has landed in the row.</summary>
    int countedSlots;

    public int FreeTrayCount => trayItemsFree.Count;

    public bool CanPlaceGuns(int count) => FreeTrayCount >= count;

    /// <summary>
    /// A place of the free row, from the left. Added trays lengthen the row to the left; at its greatest length they close up.
    /// </summary>
    public Vector3 GetTrayPosition(int index)
    {
        var gaps = CurrentMaxSlots - 1;
        var spacing = Math.Min(Tuning.spaceOffsetX, Tuning.longestFreeRow / Math.Max(gaps, 1));
        return Vector3.UnitX * (Tuning.spaceOffsetX * (Tuning.initMaxSlot - 1) - spacing * (gaps - index));
    }

    /// <summary>Frees a tray for the next gun.</summary>
    public bool MoveTrayIn(TrayItem? tray)
    {
        if (tray == null)
        {
            Log.Info("tray null");
            return false;
        }

        // A tray makes for the place that it will take, beside the free trays and those already on their way, however the
        // row moves meanwhile, so that the row never stands open while it comes.
        if (RemoveTrayItem(tray))
        {
            Log.Debug("A gun leaves its tray.");
            trayItemsHoming.Add(tray);
            UpdateTrayText();
            tray.ResetTray(() => GetTrayPosition(CurrentMaxSlots - FreeTrayCount - 1 - trayItemsHoming.IndexOf(tray)), () =>
            {
                trayItemsHoming.Remove(tray);
                JoinFreeRow(tray);
                UpdateTrayText();
            });
        }

        return true;
    }

    /// <summary>Adds a tray for the rest of the level.</summary>
    public void BoosterAddTrayItem()
    {
        CurrentMaxSlots++;
        var tray = SpawnTrayAtLeft();
        if (tray == null)
        {
            Landed();
            return;
        }

        tray.FlyIn(Tuning.startPosBooster, GetTrayPosition(0), 2 * Tuning.shiftDuration, () =>
        {
            ShiftTraysToRight();
            Landed();
        });

        void Landed()
        {
            countedSlots++;
            UpdateTrayText();
            WarnTrayText();
            LevelEffects.Pop(spawnParent.Position, Theme.Primary.Bottom);
        }
    }

    public void WarnTrayText()
    {
        warnTrayTween?.Complete();
        (trayText.Object.LocalScale, trayText.Color) = (new(WarnScale), WarnColor);
        warnTrayTween = Tween.Sequence()
            .Then(trayText.Object.PunchScale(new(WarnPunch), WarnSeconds))
            .At(WarnColorSeconds, () => trayText.Color = Color.White)
            .OnComplete(() => trayText.Object.LocalScale = Vector3.One);
    }

    void InitTray()
    {
        CurrentMaxSlots = countedSlots = Tuning.initMaxSlot;
        UpdateTrayText();
        for (var i = 0; i < CurrentMaxSlots; i++)
            SpawnTrayAtLeft();
        ShiftTraysToRight();
    }

    TrayItem? SpawnTrayAtLeft()
    {
        if (FreeTrayCount >= CurrentMaxSlots)
        {
            Log.Warning("List đã đầy!");
            return null;
        }

        var tray = TrayItem.Template.Create(spawnParent, GetTrayPosition(0));
        tray.Init(IsFastMove ? Tuning.trayMoveDurationFast : Tuning.trayMoveDuration, Tuning.trayMoveDurationFast);
        trayItemsFree.Insert(0, tray);
        return tray;
    }

    TrayItem? TakeFromRight()
    {
        if (trayItemsFree is not [.., var tray])
        {
            Log.Warning("List trống!");
            return null;
        }

        trayItemsFree.Remove(tray);
        ShiftTraysToRight();
        return tray;
    }

    void AddTrayItem(TrayItem tray) => movingTrayItems.Add(tray);

    bool RemoveTrayItem(TrayItem tray)
    {
        if (!movingTrayItems.Remove(tray) && !prepairTrayItems.Remove(tray))
            return false;

        tray.Passenger?.OnGunEmpty -= OnGunEmpty;
        OnGunRemovedConveyor?.Invoke(tray.Passenger);
        UpdateTrayText();
        return true;
    }

    void JoinFreeRow(TrayItem tray)
    {
        trayItemsFree.Insert(0, tray);
        ShiftTraysToRight();
    }

    void ShiftTraysToRight()
    {
        foreach (var (index, tray) in trayItemsFree.Index())
            tray.SlideTo(GetTrayPosition(CurrentMaxSlots - FreeTrayCount + index), Tuning.shiftDuration);
    }

    /// <summary>
    /// A tray on its way home still counts as in use, until it stands in the row. A tray still flying in for a booster counts
    /// once it has landed, unless a gun has taken it before.
    /// </summary>
    void UpdateTrayText()
    {
        var used = movingTrayItems.Count + prepairTrayItems.Count + trayItemsHoming.Count;
        trayText.Text = $"{used}/{Math.Max(used, countedSlots)}";
    }
}
