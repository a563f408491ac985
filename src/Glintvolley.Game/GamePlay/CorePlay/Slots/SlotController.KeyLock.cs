namespace Glintvolley.Game;

// The second way to lose: keys are left on the board, and no gun can shoot or leave any more.
public sealed partial class SlotController
{
    const float KeyLockDelaySeconds = 2;

    Routine? checkKeyLockRoutine;
    Routine? fastModeWatch;

    /// <summary>Looks for a dead end once play has been quiet for a while. Each call starts the wait again.</summary>
    public void CheckLoseKeyLock()
    {
        LevelManager.Instance.IsKeyLockLose = false;
        StopCheckLoseKeyLock();
        checkKeyLockRoutine = WaitUlti.Wait(this, KeyLockDelaySeconds, LoseIfDeadLocked);
    }

    public void StopCheckLoseKeyLock() => checkKeyLockRoutine?.Stop();

    protected override void OnEnable()
    {
        LevelPlayEvent.OnCheckKeyLockLose += OnCheckKeyLockLose;
        LevelPlayEvent.OnFastMode += OnFastMode;
    }

    protected override void OnDisable()
    {
        LevelPlayEvent.OnCheckKeyLockLose -= OnCheckKeyLockLose;
        LevelPlayEvent.OnFastMode -= OnFastMode;
    }

    void OnCheckKeyLockLose(Gun gun) => CheckLoseKeyLock();

    void OnFastMode() => fastModeWatch ??= StartRoutine(IEWatchFastMode());

    /// <summary>
    /// In fast mode no gun lands, so guns with nothing to shoot would circle for good. What looks like a dead end may be
    /// a shot in the air, which is why this only asks for the test.
    /// </summary>
    IEnumerator<Wait> IEWatchFastMode()
    {
        while (Level.BlockBoardController.IsAnyKeyAvailable())
        {
            yield return Wait.Seconds(KeyLockDelaySeconds);

            if (GameManager.GameState == GameState.Playing && checkKeyLockRoutine is not { IsRunning: true } && IsNoMoveLeft())
                CheckLoseKeyLock();
        }
    }

    void LoseIfDeadLocked()
    {
        // A lock that is opening, or a booster at work, asks for the test again once it has gone.
        var mustWait = Level.GunBoardController.IsAnyLockOpening || BoosterManager.IsEffectRunning;
        if (mustWait || !Level.BlockBoardController.IsAnyKeyAvailable())
            return;

        if (IsNoMoveLeft())
        {
            LevelManager.Instance.IsKeyLockLose = true;
            Level.LoseLevel();
        }

        Log.Info("IsAnyKeyAvailable");
    }

    bool IsNoMoveLeft()
    {
        var colors = Level.BlockBoardController.GetBoundaryBlockColors();
        return !IsAnyGunCanUnlockKey(colors) && !Level.ConveyorController.IsAnyGunCanUnlockKey(colors)
            && !Level.BonusSlotController.IsAnyGunCanUnlockKey(colors) && Level.GunBoardController.IsAllLock();
    }
}
