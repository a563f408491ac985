namespace Glintvolley.Game;

/// <summary>
/// A booster that moves the camera and waits for the player to choose a target. Its effect is a routine of the level, and
/// so ends with it.
/// </summary>
public abstract class TargetedBooster(BoosterType type, string analyticsName, AnimTimeConfig animTimeConfig, float zOffetCam)
    : BoosterBase(type, analyticsName)
{
    /// <summary>The player has used it before. The first use cannot be cancelled from the panel.</summary>
    public abstract bool FirstUsed { get; set; }

    /// <summary>It has its target, and its effect is running.</summary>
    public bool IsAtWork => InProgress && !IsShowConfirm;

    /// <summary>The share of the usual time that the camera takes to come back after the effect.</summary>
    protected virtual float ShiftOutAfterUse => 1;

    static float OriginCamZ => GameCamera.Instance.RestPosition.Z;

    public override void Init()
    {
        base.Init();
        GameManager.OnGameStateChange += OnGameStateChange;
    }

    public override void OnLevelStart(int level)
    {
        base.OnLevelStart(level);
        GameCamera.Instance.ReturnToRest();
    }

    public override void ShowBooster()
    {
        InProgress = IsShowConfirm = true;
        GameCamera.Instance.MoveZ(OriginCamZ + zOffetCam, animTimeConfig.shiftCamInDuration);
        HoldLevel();
    }

    public override void Done()
    {
        base.Done();
        FirstUsed = true;
        GameCamera.Instance.MoveZ(OriginCamZ, animTimeConfig.shiftCamOutDuration * ShiftOutAfterUse);
        ReleaseLevel();

        // The booster may have been the very way out of a dead end, so the test has waited for it.
        if (GameManager.GameState is GameState.Playing or GameState.Paused)
            Level.SlotController.CheckLoseKeyLock();
    }

    public override void CancelBooster()
    {
        base.CancelBooster();
        GameCamera.Instance.MoveZ(OriginCamZ, animTimeConfig.shiftCamOutDuration);
        ReleaseLevel();
    }

    /// <summary>Stops play, from the start of the choosing.</summary>
    protected abstract void HoldLevel();

    protected abstract void ReleaseLevel();

    protected override void OnDisable()
    {
        base.OnDisable();
        GameManager.OnGameStateChange -= OnGameStateChange;
    }

    void OnGameStateChange(GameState state)
    {
        if (IsShowConfirm && state is not (GameState.Playing or GameState.Paused))
            CancelBooster();
    }
}
