/*
 * Shuffles the gun board as soon as it is activated, with no target to choose, and calls Done
 * BusySeconds later.
 */
namespace Glintvolley.Game;

/// <summary>Mixes the free guns of the gun board.</summary>
public sealed class ShuffleGunBooster() : BoosterBase(BoosterType.SHUFFLE_GUN, "shuffle")
{
    const float BusySeconds = 1;

    public override int CurrentCount { get => UserDataManager.ShuffleBooster; set => UserDataManager.ShuffleBooster = value; }

    public override bool FirstClaimed
    {
        get => UserDataManager.FirstClaimShuffleBooster;
        set => UserDataManager.FirstClaimShuffleBooster = value;
    }

    /// <summary>
    /// Only sets the flags: unlike a targeted booster, it neither moves the camera nor holds the
    /// level.
    /// </summary>
    public override void ShowBooster() => InProgress = IsShowConfirm = true;

    public override void ActiveBooster()
    {
        base.ActiveBooster();
        Level.GunBoardController.ShuffleBoard();
        WaitUlti.Wait(Level, BusySeconds, Done);
    }

    protected override void CountUse()
    {
        // BoosterManager.ResetBoostersUsed zeroes this count, but not the one below.
        UserDataManager.ShuffleBoosterUsedUntilEndLevel++;
        UserDataManager.ShuffleBoosterUsedInLevel++;
    }
}
