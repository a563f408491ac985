namespace Glintvolley.Levels;

/// <summary>How hard a level is said to be. The numbers are stored in level files.</summary>
public enum LevelDifficult { Normal = 0, Hard = 1, SuperHard = 2 }
