namespace Glintvolley.Game;

// The second way to lose: keys are left on the board, and no gun can shoot or leave any more.
public sealed partial class SlotController
{
    const float KeyLockDelaySeconds = 2;

    Routine? checkKeyLockRoutine;

    /// <summary>Looks for a dead end once play has been quiet for a while. Each call starts the wait again.</summary>
    public void CheckLoseKeyLock()
    {
        LevelManager.Instance.IsKeyLockLose = false;
        StopCheckLoseKeyLock();
        checkKeyLockRoutine = WaitUlti.Wait(this, KeyLockDelaySeconds, LoseIfDeadLocked);
    }

    public void StopCheckLoseKeyLock() => checkKeyLockRoutine?.Stop();

    protected override void OnEnable() => LevelPlayEvent.OnCheckKeyLockLose += OnCheckKeyLockLose;

    protected override void OnDisable() => LevelPlayEvent.OnCheckKeyLockLose -= OnCheckKeyLockLose;

    void OnCheckKeyLockLose(Gun gun) => CheckLoseKeyLock();

    void LoseIfDeadLocked()
    {
        // A lock that is opening asks for the test again once it has gone.
        if (!Level.BlockBoardController.IsAnyKeyAvailable() || Level.GunBoardController.IsAnyLockOpening)
            return;

        var colors = Level.BlockBoardController.GetBoundaryBlockColors();
        if (!IsAnyGunCanUnlockKey(colors) && !Level.ConveyorController.IsAnyGunCanUnlockKey(colors)
            && !Level.BonusSlotController.IsAnyGunCanUnlockKey(colors) && Level.GunBoardController.IsAllLock())
        {
            LevelManager.Instance.IsKeyLockLose = true;
            Level.LoseLevel();
        }

        Log.Info("IsAnyKeyAvailable");
    }
}
