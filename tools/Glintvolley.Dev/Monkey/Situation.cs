using Glintvolley.Services;

namespace Glintvolley.Dev;

/// <summary>What the player is looking at, as the monkey and its invariants ask about it.</summary>
static class Situation
{
    public static LocalStore Store => (LocalStore)Platform.Get<IStore>();

    public static LocalAds Ads => (LocalAds)Platform.Get<IAdMediation>();

    public static LocalStoreReview Review => (LocalStoreReview)Platform.Get<IStoreReview>();

    public static ScreenUI? Screen => UIManager.Instance.CurrentScreen;

    public static PopupUI? TopPopup => OpenPopups.MaxBy(popup => popup.Object.SiblingIndex);

    public static IEnumerable<PopupUI> OpenPopups => UIManager.Instance.Popups.Where(popup => popup.isShowing);

    public static bool IsAdOpen => Ads.Sheet != null;

    public static bool IsSheetOpen => IsAdOpen || Store.Sheet != null || Review.Sheet != null;

    /// <summary>No popup or sheet lies over the screen.</summary>
    public static bool IsClear => !UIManager.Instance.HasPopupShowing() && !IsSheetOpen;

    /// <summary>Not a popup is in view, not even one that is on its way out, and no sheet.</summary>
    public static bool IsBare => !UIManager.Instance.Popups.Any(popup => popup.Object.IsActive) && !IsSheetOpen;

    /// <summary>Nothing at all lies over the home screen, not even a popup on its way out.</summary>
    public static bool IsAtHome => Screen is MainScreenUI && IsBare;

    /// <summary>This version is out of date, and may not be played.</summary>
    public static bool IsHeldForUpdate => ForceUpdate.HoldsGame && Screen is FirstLoadingScreen;

    /// <summary>The booster that waits for its target.</summary>
    public static TargetedBooster? ArmedBooster =>
        BoosterManager.Instance.Boosters.OfType<TargetedBooster>().FirstOrDefault(booster => booster.IsShowConfirm);

    /// <summary>Every active button. The level has none, and is by far the largest part of the scene.</summary>
    public static IEnumerable<Button> Buttons => Scenes.Kept.Children.Concat(Scenes.Root.Children)
        .Where(item => item != LevelController.Existing?.Object)
        .SelectMany(item => item.GetAllBelow<Button>());

    public static bool CanBePressed(Button button) => button.Interactable
        && Display.SafeArea.Contains(button.Box.DisplayRect.Centre) && GameDriver.IsReachable(button);

    /// <summary>The guns in the columns, in both rows and on the conveyor.</summary>
    public static List<Gun> GunsOf(LevelController level) =>
    [
        .. level.GunBoardController.Columns.SelectMany(column => column).OfType<Gun>(),
        .. level.SlotController.Guns,
        .. level.BonusSlotController.Guns,
        .. level.ConveyorController.Guns,
    ];

    public static string Describe(ObjectOnGunBoardColumn item) => item switch
    {
        Gun gun => $"{gun.ColorTypeGun} {gun.BulletCountGun} ({gun.Object.Name}, {gun.GunPosCurrent}"
            + $"{(gun.IsConnectedGroup() ? $", one of {gun.AllConnectedGunCount}" : "")})",
        TunnelController tunnel => $"tunnel of {tunnel.CurrentListGunData.Count}",
        _ => "lock",
    };

    public static IEnumerable<string> Describe()
    {
        if (UIManager.Existing == null)
            yield break;

        yield return $"Now: {GameManager.GameState} on {Screen?.GetType().Name}, {RangeInvariant.Holdings}, "
            + $"debug mode {TestManager.IsCheating}";
        yield return $"Popups: {string.Join(", ", OpenPopups.Select(popup => popup.GetType().Name))}";
        if (LevelController.Existing is not { } level)
            yield break;

        yield return $"Riding: {List(level.ConveyorController.Guns)}";
        yield return $"Parked: {List(level.SlotController.Guns.Concat(level.BonusSlotController.Guns))}";
        foreach (var column in level.GunBoardController.Columns)
            yield return $"Column: {List(column)}";

        static string List(IEnumerable<ObjectOnGunBoardColumn> items) => string.Join(", ", items.Select(Describe));
    }
}
