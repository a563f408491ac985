namespace Analytics;

/// <summary>The player as they are at one moment, for the analytics service's user properties.</summary>
public readonly record struct UserPropertiesStruct(
    int currentLevel,
    Mode mode,
    ConnectType connectType,
    string experimentTag,
    int isIapUser,
    int iapCount,
    int winStreak,
    int loseStreak,
    int balanceCoin,
    int balanceHeart,
    int balanceAddTray,
    int balanceHand,
    int balanceShuffle,
    int balanceSuperShoot,
    int balanceRevive);
