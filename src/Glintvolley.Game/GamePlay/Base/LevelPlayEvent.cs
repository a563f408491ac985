namespace Glintvolley.Game;

/// <summary>The hub through which the level, its session, boosters, ads and purchases notify each other.</summary>
public static class LevelPlayEvent
{
    /// <summary>The level was won. The argument is its record's id.</summary>
    public static Action<int>? OnWin;

    /// <summary>The level was lost. The argument is its record's id.</summary>
    public static Action<int>? OnLose;

    /// <summary>A revive was taken, at a price, and perhaps out of a dead end of keys and locks.</summary>
    public static Action<int, bool>? OnRevive;

    /// <summary>A level has been built. The argument is the player's level number.</summary>
    public static Action<int>? OnLevelStart;

    /// <summary>A gun has left and few remain. It is raised again for each that follows.</summary>
    public static Action? OnFastMode;

    /// <summary>A gun that is not riding was tapped, and has had its touch.</summary>
    public static Action<Gun>? OnGunClick;

    /// <summary>A gun has fired the last bullet of its group.</summary>
    public static Action<Gun>? OnCheckKeyLockLose;

    /// <summary>A purchase has been granted. The argument is the internal product id.</summary>
    public static Action<string>? OnIAPSuccess;

    public static Action<BoosterType>? OnUseBooster;

    public static Action? CloseInterAds;

    public static Action? OnWinstreakProcessDone;
}
