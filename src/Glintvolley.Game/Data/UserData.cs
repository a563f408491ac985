namespace Glintvolley.Game;

/// <summary>The player's profile. The field names are the keys of the stored text.</summary>
public sealed class UserData
{
    public int session;

    /// <summary>The next level to play.</summary>
    public int level;

    /// <summary>The highest level id started.</summary>
    public int levelMax = 1;

    /// <summary>The id of the record last started, which differs from <see cref="level"/> once levels loop.</summary>
    public int currentLevelId;

    public int levelSetID;
    public int gold;
    public int totalGold;
    public int heart;
    public int totalHeart;
    public bool removeAds;

    public int addTrayBooster;
    public int shuffleBooster;

    /// <summary>Owned super guns.</summary>
    public int magnetBooster;

    public int handBooster;
    public bool firstClaimAddTrayBooster;
    public bool firstClaimHandBooster;
    public bool firstClaimShuffleBooster;
    public bool firstClaimMagnetBooster;
    public bool firstUseSuperShootBooster;
    public bool firstUseHandBooster;

    public long lastTimeLogin;
    public string userName = "";
    public long firstTimeJoinGame;
    public int avtarID = 1;

    /// <summary>0 while the first prompt to change the name is still due.</summary>
    public int isFirstShowChangeName;

    public int lastFeatureCount;
    public int buyIapCount;
    public float iapAmount;
    public string iapCurrency = "";
    public int winStreak;
    public int loseStreak;

    /// <summary>The streak that earns cubes; <see cref="winStreak"/> counts every win in a row.</summary>
    public int winStreakRubik;
}
