/*
 * Adds a conveyor tray on each use, up to maxTrayCount in one level play. DoShowBooster only marks
 * the booster as in progress; ActiveBooster spends one, adds the tray and finishes in the same
 * call. OnLevelStart resets the count that both paths rely on.
 */
namespace Glintvolley.Game;

/// <summary>Adds a tray to the conveyor for the rest of the play.</summary>
public sealed class AddDiscBooster(int maxTrayCount) : BoosterBase(BoosterType.ADD_DISC, "add_tray")
{
    int currentTrayCount;

    public override int CurrentCount { get => UserDataManager.AddTrayBooster; set => UserDataManager.AddTrayBooster = value; }

    public override bool FirstClaimed
    {
        get => UserDataManager.FirstClaimAddTrayBooster;
        set => UserDataManager.FirstClaimAddTrayBooster = value;
    }

    public override bool CanShowBooster() => base.CanShowBooster() && currentTrayCount < maxTrayCount;

    public override void OnLevelStart(int level)
    {
        base.OnLevelStart(level);
        currentTrayCount = 0;
    }

    public override void DoShowBooster(Action<bool> callback)
    {
        // Checked before the base method, which would answer a full conveyor with the offer to buy
        // more. At the limit the callback is not called.
        if (currentTrayCount < maxTrayCount)
        {
            base.DoShowBooster(callback);
            return;
        }

        Level.ConveyorController.WarnTrayText();
        UIManager.Instance.NotifyContent(Refusal);
    }

    public override void ActiveBooster()
    {
        base.ActiveBooster();
        currentTrayCount++;
        Level.ConveyorController.BoosterAddTrayItem();
        AudioManager.Instance.PlayOneShot(Sounds.Whoosh);
        // Nothing is left to wait for, and listeners already find the new tray counted.
        Done();
    }

    protected override void CountUse()
    {
        UserDataManager.AddTrayBoosterUsedUntilEndLevel++;
        UserDataManager.AddTrayBoosterUsedInLevel++;
    }
}
