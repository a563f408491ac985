namespace Glintvolley.Game;

// No gun is ever put at TWEEN_SORT, so a tap on one would do nothing.
/// <summary>Where a gun is, or is jumping to.</summary>
public enum GunPosCurrent { GUN_BOARD = 0, SLOT = 1, CONVEYOR = 2, TWEEN_SORT = 3, BONUS_SLOT = 4 }
