namespace Glintvolley.Dev;

// The level: it plays only in sight, its guns can be reached, its belt runs, and it goes on or ends.
sealed partial class Watchdog
{
    /// <summary>Longer than a tray waits to be launched, or a gun takes to land on it. Clean play has seen 1 s.</summary>
    const int StandingBeltSeconds = 3;

    /// <summary>Where each gun on the belt was at the look before.</summary>
    readonly Dictionary<Gun, Vector3> ridingPlaces = [];

    (int Guns, int Bullets) progress;
    List<Gun> parked = [];
    Gun? standing;

    IEnumerable<Rule> LevelRules() =>
    [
        new(FindingKind.Broken, Short, "The level plays on out of sight", PlaysOutOfSight),
        new(FindingKind.Broken, Short, "A gun that may leave is off the display", IsGunOutOfReach),
        new(FindingKind.Stuck, Short, "The level has ended without a popup", () => IsLevelOver && Situation.IsClear),
        new(FindingKind.Stuck, StandingBeltSeconds, "A gun riding the belt has not moved while the clock runs", IsBeltStanding)
        {
            Cause = () => standing,
            Describe = () => $"{Situation.Describe(standing!)} rides the belt and has not moved while the clock runs",
        },
        new(FindingKind.Stuck, Long, "No gun in play can hit anything, and no column can send one", IsHopeless),
        new(FindingKind.Stuck, Long, "No gun can be sent out or shoots, and the level does not end", IsDeadEnd),
    ];

    static bool PlaysOutOfSight() => State == GameState.Playing && !TestManager.IsCheating
        && (!IsInLevel || Situation.OpenPopups.Any(popup => popup is PopupSetting or PopupBuyBooster));

    static bool IsGunOutOfReach() => IsInLevel && State == GameState.Playing && Bot.Choices(LevelController.Instance)
        .Exists(gun => !Display.SafeArea.Contains(Camera.Main!.WorldToDisplay(gun.TapPoint)));

    /// <summary>
    /// The belt stops only while the level is not in play, under an ad, or while the hand holds every tray. A gun that
    /// stands still at any other time is found at the second look that sees it in the same place.
    /// </summary>
    bool IsBeltStanding()
    {
        var wasStanding = standing;
        standing = null;
        if (LevelController.Existing is not { } level)
        {
            ridingPlaces.Clear();
            return false;
        }

        var isHeld = State != GameState.Playing || Clock.TimeScale == 0 || BoosterManager.IsHandRunning;
        foreach (var gun in level.ConveyorController.Guns)
        {
            if (gun.GunPosCurrent != GunPosCurrent.CONVEYOR)
                continue;

            var place = gun.Position;
            if (!isHeld && ridingPlaces.TryGetValue(gun, out var before) && before == place
                && (standing == null || gun == wasStanding))
                standing = gun;
            ridingPlaces[gun] = place;
        }

        // Guns that left the belt are forgotten, a few at a time.
        if (ridingPlaces.Count > 2 * level.ConveyorController.CurrentMaxSlots)
            ridingPlaces.Clear();
        return standing != null;
    }

    /// <summary>
    /// The player could send parked guns round for ever, and neither win nor lose. The game calls a dead end only once
    /// play has been quiet for a while, and each landing starts that wait again: a player who keeps sending parked guns
    /// round keeps the level going.
    /// </summary>
    bool IsHopeless()
    {
        var parkedBefore = parked;
        parked = LevelController.Existing is { } existing ? [.. existing.SlotController.Guns] : [];
        if (!IsInLevel || State != GameState.Playing || parked.Exists(gun => !parkedBefore.Contains(gun)))
            return false;

        var (level, guns) = (LevelController.Instance, Situation.GunsOf(LevelController.Instance));
        if (guns.Exists(gun => gun.GunPosCurrent == GunPosCurrent.GUN_BOARD && gun.CanPushToConveyor()))
            return false;

        var colors = level.BlockBoardController.GetBoundaryBlockColors();
        return !guns.Exists(gun => gun.GunPosCurrent != GunPosCurrent.GUN_BOARD && gun.CanShootAny(colors));
    }

    bool IsDeadEnd()
    {
        if (!IsInLevel || State != GameState.Playing || Situation.ArmedBooster != null)
            return false;

        var (level, before) = (LevelController.Instance, progress);
        progress = (level.GunBoardController.TotalGunCount, Situation.GunsOf(level).Sum(gun => gun.BulletCountGun));

        // Outside fast mode a riding gun comes to the end of its lap; the belt's own rule sees that it rides on.
        return progress == before && Bot.Choices(level).Count == 0
            && (level.ConveyorController.IsFastMove || !level.ConveyorController.Guns.Any());
    }
}
