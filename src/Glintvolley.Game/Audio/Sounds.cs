/*
 * Gives code a compile-checked constant for each clip's text key, so that a misspelt sound is a
 * build error and not a wrong key at run time. The class holds no audio and no state. Being const,
 * a text is copied into the code that uses it, so another assembly must be rebuilt after a change
 * here.
 */
namespace Glintvolley.Game;

/// <summary>The names of the sound effects and tunes, for <see cref="AudioManager"/>.</summary>
public static class Sounds
{
    public const string HomeMusic = "BG_Home";
    public const string GameplayMusic = "BG_Gameplay";

    public const string Button = "SFX_UI_Button_Click_Open";
    public const string Switch = "SFX_ButtonSwitch";
    public const string PopupOpen = "SFX_PopupOpen";
    public const string Whoosh = "SFX_Whoosh";
    public const string Refuse = "SFX_Refuse";
    public const string Warning = "SFX_Warning";
    public const string Coin = "SFX_CoinOneShot";
    public const string SpawnItem = "SFX_SpawnItem";
    public const string GoldEnd = "SFX_GoldEnd";
    public const string Win = "SFX_Win";
    public const string Lose = "SFX_Lose";
    public const string Revive = "SFX_Revive";
    public const string StreakTick = "tick_home";

    public const string Shoot = "SFX_Shoot";
    public const string Board = "SFX_Click";
    public const string BlockPop = "SFX_BlockPop";
    public const string BigBlockBreak = "SFX_BigBlockBreak";
    public const string GunJump = "SFX_GunJump";
    public const string GunPark = "SFX_GunPark";
    public const string GunDone = "SFX_GunDone";
    public const string Unlock = "SFX_Unlock";
    public const string Reveal = "SFX_Reveal";
    public const string Shuffle = "SFX_Shuffle";
    public const string Helicopter = "SFX_Helicopter";
    /// <summary>
    /// The text says Magnet where the constant says SuperGun; UserData likewise counts owned super
    /// guns in magnetBooster.
    /// </summary>
    public const string SuperGun = "SFX_Magnet";
    public const string Smash = "SFX_Smash";
    /// <summary>
    /// The cube sounds, like StreakTick, have no SFX_ prefix, so the prefix cannot be used to tell
    /// effects from tunes.
    /// </summary>
    public const string CubeMove = "cube_move_ingame";
    public const string CubeBounce = "cube_hit_1";
    public const string CubeBurst = "cube_hit_2";
}
