namespace Glintvolley.Game;

/// <summary>Where a gun is, or is jumping to.</summary>
public enum GunPosCurrent { GUN_BOARD = 0, SLOT = 1, CONVEYOR = 2, BONUS_SLOT = 4 }
