/*
 * Gathers the strings for tags, layers, stored data, gun animations and sounds, grouped in nested
 * classes so that one name, such as GUN or CLICK, can have a separate value in each. The compiler
 * can't check these texts against what they name, so a changed value has to be changed there too.
 */
namespace Glintvolley.Game;

/// <summary>The names that the game looks things up by.</summary>
public static class ConstantGame
{
    public static class Tag
    {
        public const string GUN = "Gun";
    }

    public static class Layer
    {
        public const string GUN = "Gun";
        /// <summary>
        /// PhysicPrewarm builds its ray mask from this name alone.
        /// </summary>
        public const string BLOCK = "Block";

        /// <summary>Fully claimed blocks, which lane rays pass through.</summary>
        public const string BLOCK_RAY0 = "BlockRay0";
    }

    /// <summary>
    /// The text is the key, odd spelling included: under a changed one, values that were stored
    /// earlier are no longer found.
    /// </summary>
    public static class StoredKey
    {
        public const string USER_DATA = "UserData";
        public const string LEVEL_DATA_KEY = "LevelData";
        public const string VIDEO_BAR_KEY = "VideoBar";
        public const string DAY_DATA_KEY = "DayData";
        public const string IS_FISRT_WINSTREAK = "IS_FISRT_WINSTREAK";
    }

    public static class GunAnim
    {
        public const string SHOOT = "Shoot";
        public const string IDLE = "Idle";
        public const string CLICK = "Click";
        public const string DISAPPEAR = "Disappear";
        public const string APPEAR = "Appear";
        public const string STAND = "Stand";
        public const string JUMP_START_CONVEYOR = "jump_start_to_conveyor";
        public const string JUMP_END_CONVEYOR = "jump_end_to_conveyor";
        public const string JUMP_START_SLOT = "jump_start_to_slot";
        public const string JUMP_END_SLOT = "jump_end_to_slot";
    }

    /// <summary>The clips that play, named as <see cref="Sounds"/> names them.</summary>
    public static class SFX_GAME
    {
        public const string SHOOT = Sounds.Shoot;
        public const string CLICK = Sounds.Board;
        public const string SFX_Helicopter = Sounds.Helicopter;
        public const string SFX_Magnet = Sounds.SuperGun;
        public const string cube_hit_1 = Sounds.CubeBounce;
        public const string cube_hit_2 = Sounds.CubeBurst;
        public const string cube_move_ingame = Sounds.CubeMove;
        public const string tick_home = Sounds.StreakTick;
    }
}
