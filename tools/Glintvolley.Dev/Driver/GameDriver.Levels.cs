namespace Glintvolley.Dev;

// The way into a level.
public partial class GameDriver
{
    /// <summary>The first level that has no tutorial. It presents nothing new either.</summary>
    public const int PlainLevel = 2;

    /// <summary>A level is playing, and no screen or popup stands between the player and the guns.</summary>
    public bool AcceptsTaps => State == GameState.Playing && LevelController.Existing is { } level
        && !UIPointer.IsOverUI(Camera.Main!.WorldToDisplay(level.Tuning.gunBoard.spawnOrigin));

    /// <summary>Puts a record in the place of a built-in level, for this run.</summary>
    public static void ReplaceLevel(int number, LevelConfig level) => ReplaceLevel(number, SaveLoadUtility.ToFileText(level));

    /// <inheritdoc cref="ReplaceLevel(int, LevelConfig)"/>
    public static void ReplaceLevel(int number, string fileText) =>
        Assets.Overrides[BuiltInLevels.AssetName(BuiltInLevels.DefaultSet, number)] = fileText;

    /// <summary>Makes the profile that of a player at a level who has claimed every booster's gift and has no streak.</summary>
    public static void UseBotProfile(int level)
    {
        UserDataManager.Level = level;
        UserDataManager.FirstClaimAddTrayBooster = UserDataManager.FirstClaimShuffleBooster = true;
        UserDataManager.FirstClaimHandBooster = UserDataManager.FirstClaimSuperShoot = true;
    }

    /// <summary>Starts the game, and goes into a record that stands in for the level of the given number.</summary>
    public void Enter(LevelConfig level, int number = PlainLevel)
    {
        ReplaceLevel(number, level);
        Enter(number);
    }

    /// <summary>
    /// Starts the game with the bot's profile, and goes into a built-in level. It returns once the guns take taps.
    /// </summary>
    public void Enter(int number)
    {
        GoInto(null, number);
        WaitForOpening();
    }

    /// <summary>Like <see cref="Enter(LevelConfig, int)"/>, but returns as the level comes on screen, before it opens.</summary>
    public void GoInto(LevelConfig? level, int number)
    {
        if (level != null)
            ReplaceLevel(number, level);
        UseBotProfile(number);
        Boot();
        RunUntil(() => UIManager.Instance.CurrentScreen is InGameScreenUI or MainScreenUI);
        if (UIManager.Instance.CurrentScreen is MainScreenUI)
            Tap("home.play");
        RunUntil(() => UIManager.Instance.CurrentScreen is InGameScreenUI);
    }

    /// <summary>Sits through whatever a level opens with, and dismisses its popups, until the guns take taps.</summary>
    public void WaitForOpening()
    {
        RunUntil(() => !DismissPopup() && AcceptsTaps);
    }

    /// <summary>Taps the button of a popup that only waits to be read. Says whether there was one.</summary>
    public bool DismissPopup()
    {
        var popup = UIManager.Instance.Popups.LastOrDefault(popup => popup.isShowing);
        if (popup?.Object.GetAllBelow<Button>().Where(IsReachable).ToList() is not [var only])
            return false;

        Tap(only);
        return true;
    }
}
