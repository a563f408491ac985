namespace Glintvolley.Game;

/// <summary>The kinds of reward.</summary>
public enum ItemType
{
    GOLD = 0,
    INFINITY_LIVES = 1,

    /// <summary>Extra trays.</summary>
    BOOSTER_1 = 2,

    /// <summary>Hand boosters.</summary>
    BOOSTER_2 = 3,

    /// <summary>Shuffles.</summary>
    BOOSTER_3 = 4,

    /// <summary>Super guns.</summary>
    BOOSTER_4 = 5,

    BOOSTER_5 = 6,
    BOOSTER_6 = 7,
    REMOVE_INTER_ADS = 8,
    REMOVE_BANNER_ADS = 9,
    REMOVE_ADS = 10,
}
