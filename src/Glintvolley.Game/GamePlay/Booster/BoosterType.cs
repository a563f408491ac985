namespace Glintvolley.Game;

/// <summary>The four boosters of a level, and the other things that the booster catalogue prices.</summary>
public enum BoosterType
{
    NONE = -1,
    ADD_DISC = 0,
    SHUFFLE_GUN = 1,
    HAND_TOUCH = 2,
    SUPER_GUN = 3,
    REVIVE = 4,
    LIVES = 5,
    REVIVAL_KEY_LOCK = 6,
}
