/*
 * Static properties over the player's profile record. Each setter passes the field by reference to
 * Save, which stores the value and then hands the whole profile to GameData.SaveUserData, even if
 * the value is unchanged. Changing five properties therefore saves five times; code that changes
 * many can write the fields directly and call SaveUserData once. The avatar and the name also
 * raise an event after the save, and reading the name can itself cause a save.
 */
namespace Glintvolley.Game;

// The profile. Setting any of these saves it at once.
public sealed partial class UserDataManager
{
    const int LongestCubeStreak = 5;
    const int UserNumbers = 10_000_000;

    /// <summary>
    /// Static, so a subscriber stays referenced until it unsubscribes, even after its scene is
    /// gone.
    /// </summary>
    public static event Action? AvatarChange;

    public static event Action? UserNameChange;

    public static int Session { get => Profile.session; set => Save(ref Profile.session, value); }

    public static int Level { get => Profile.level; set => Save(ref Profile.level, value); }

    public static int LevelSetID { get => Profile.levelSetID; set => Save(ref Profile.levelSetID, value); }

    public static long firstTimeJoinGame { get => Profile.firstTimeJoinGame; set => Save(ref Profile.firstTimeJoinGame, value); }

    public static long LastTimeLogin { get => Profile.lastTimeLogin; set => Save(ref Profile.lastTimeLogin, value); }

    public static bool RemoveAds { get => Profile.removeAds; set => Save(ref Profile.removeAds, value); }

    public static int AddTrayBooster { get => Profile.addTrayBooster; set => Save(ref Profile.addTrayBooster, value); }

    public static int ShuffleBooster { get => Profile.shuffleBooster; set => Save(ref Profile.shuffleBooster, value); }

    public static int MagnetBooster { get => Profile.magnetBooster; set => Save(ref Profile.magnetBooster, value); }

    public static int HandBooster { get => Profile.handBooster; set => Save(ref Profile.handBooster, value); }

    public static bool FirstClaimAddTrayBooster
    {
        get => Profile.firstClaimAddTrayBooster;
        set => Save(ref Profile.firstClaimAddTrayBooster, value);
    }

    public static bool FirstClaimHandBooster
    {
        get => Profile.firstClaimHandBooster;
        set => Save(ref Profile.firstClaimHandBooster, value);
    }

    public static bool FirstClaimShuffleBooster
    {
        get => Profile.firstClaimShuffleBooster;
        set => Save(ref Profile.firstClaimShuffleBooster, value);
    }

    /// <summary>
    /// Backed by the field named for the magnet booster, so a change to firstClaimMagnetBooster
    /// changes this flag. The count in MagnetBooster is a separate field.
    /// </summary>
    public static bool FirstClaimSuperShoot
    {
        get => Profile.firstClaimMagnetBooster;
        set => Save(ref Profile.firstClaimMagnetBooster, value);
    }

    public static bool FirstUseSuperShootBooster
    {
        get => Profile.firstUseSuperShootBooster;
        set => Save(ref Profile.firstUseSuperShootBooster, value);
    }

    public static bool FirstUseHandBooster
    {
        get => Profile.firstUseHandBooster;
        set => Save(ref Profile.firstUseHandBooster, value);
    }

    public static int BuyIapCount { get => Profile.buyIapCount; set => Save(ref Profile.buyIapCount, value); }

    public static int WinStreak { get => Profile.winStreak; set => Save(ref Profile.winStreak, value); }

    /// <summary>
    /// ResetLevekDataWhenWin sets this to 0, and so saves the profile too, although the level
    /// counters it clears are not saved then.
    /// </summary>
    public static int LoseStreak { get => Profile.loseStreak; set => Save(ref Profile.loseStreak, value); }

    public static int LastFeatureCount { get => Profile.lastFeatureCount; set => Save(ref Profile.lastFeatureCount, value); }

    /// <summary>
    /// The limit applies on reading only: a stored 7 reads as 5. An increment starts from the
    /// capped value, so from 7 it stores 6, which still reads as 5.
    /// </summary>
    public static int WinStreakRubik
    {
        get => Math.Min(Profile.winStreakRubik, LongestCubeStreak);
        set => Save(ref Profile.winStreakRubik, value);
    }

    /// <summary>
    /// The stored number is inverted: 0 means true and anything else means false, so a field still
    /// at its default of 0 counts as the first time.
    /// </summary>
    public static bool IsFirstShowChangeName
    {
        get => Profile.isFirstShowChangeName == 0;
        set => Save(ref Profile.isFirstShowChangeName, value ? 0 : 1);
    }

    public static int avtarID
    {
        get => Profile.avtarID;
        set
        {
            // Saved before the event, so that handlers reading avtarID get the new value.
            Save(ref Profile.avtarID, value);
            AvatarChange?.Invoke();
        }
    }

    /// <summary>A player who has no name is given one when it is first read.</summary>
    public static string userName
    {
        get
        {
            // Calls Save and not the setter, so naming a player on a read raises no
            // UserNameChange. The format pads to at least four digits: 42 gives User#0042 and
            // 1234567 gives User#1234567. A name set to empty is replaced in the same way at the
            // next read.
            if (string.IsNullOrEmpty(Profile.userName))
                Save(ref Profile.userName, $"User#{Dice.Range(0, UserNumbers):0000}");
            return Profile.userName;
        }
        set
        {
            Save(ref Profile.userName, value);
            UserNameChange?.Invoke();
        }
    }
}
