namespace Glintvolley.Game;

/// <summary>Holds the four boosters and their catalogue.</summary>
public sealed class BoosterManager : SceneSingleton<BoosterManager>
{
    BoosterManager(SceneObject root)
    {
        var tuning = Assets.Config<BoosterTuning>(nameof(BoosterTuning));
        Boosters =
        [
            AddTrayBooster = root.Place(new AddDiscBooster(tuning.maxTrayCount)),
            ShuffleBooster = root.Place(new ShuffleGunBooster()),
            HandMoveBooster = root.Place(new HandTouchBooster(tuning.animTimeConfig, tuning.hand)),
            SuperShootBooster = root.Place(new SuperGunBooster(tuning.animTimeConfig, tuning.superGun)),
        ];
    }

    public static Template<BoosterManager> Template { get; } = new(root => new(root));

    /// <summary>The hand booster is choosing or flying, and the conveyor stands still for it.</summary>
    public static bool IsHandRunning => Existing is { HandMoveBooster.InProgress: true };

    /// <summary>The helicopter is fetching a gun, or the super gun is on stage.</summary>
    public static bool IsEffectRunning => Existing is { HandMoveBooster.IsAtWork: true } or { SuperShootBooster.IsAtWork: true };

    /// <summary>Guns take no taps during the super gun, nor while the helicopter needs the free trays for its own.</summary>
    public static bool BlocksGunTaps => IsEffectRunning || Existing is { SuperShootBooster.InProgress: true };

    public BoosterDataSO BoosterData { get; } = BoosterDataSO.Shared;

    /// <summary>In the order of their buttons.</summary>
    public IReadOnlyList<BoosterBase> Boosters { get; }

    public AddDiscBooster AddTrayBooster { get; }

    public ShuffleGunBooster ShuffleBooster { get; }

    public HandTouchBooster HandMoveBooster { get; }

    public SuperGunBooster SuperShootBooster { get; }

    /// <summary>Zeroes the counters of one play, and saves them, so that a run that ends in this play never reads the last.</summary>
    public static void ResetBoostersUsed()
    {
        UserDataManager.AddTrayBoosterUsedUntilEndLevel = UserDataManager.HandBoosterUsedUntilEndLevel = 0;
        UserDataManager.ShuffleBoosterUsedUntilEndLevel = UserDataManager.SuperShootBoosterUsedUntilEndLevel = 0;
        UserDataManager.RevivalAdsUsedUntilEndLevel = UserDataManager.RevivalCoinUsedUntilEndLevel = 0;
        GameData.SaveLevelData(GameData.levelData);
    }

    public void Init()
    {
        foreach (var booster in Boosters)
            booster.Init();
    }

    /// <summary>Views that the buttons keep their counts under until they have gone.</summary>
    int holds;

    /// <summary>A list of rewards shows the boosters it gives; their buttons count them only once it has gone.</summary>
    internal bool HoldsCounts => holds > 0;

    public void UpdateVisualBooster()
    {
        foreach (var booster in Boosters)
            booster.UpdateVisualBooster();
    }

    /// <summary>Keeps the buttons at the counts they show until the view has gone, however it goes.</summary>
    public void HoldCountsWhileOpen(PopupUI view)
    {
        holds++;
        view.WhenGone(() =>
        {
            holds--;
            if (IsAlive)
                UpdateVisualBooster();
        });
    }

    public BoosterBase? GetBoosterByType(BoosterType type) => Boosters.FirstOrDefault(booster => booster.BoosterType == type);

    /// <summary>The booster that unlocks at the player's level, while its tutorial is still due.</summary>
    public BoosterBase? GetBoosterToTeach() =>
        Boosters.FirstOrDefault(static booster => booster.Data.levelUnlock == UserDataManager.Level && !booster.FirstClaimed);

    protected override void OnFirstFrame() => Init();
}
