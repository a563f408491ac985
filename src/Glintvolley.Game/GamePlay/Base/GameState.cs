namespace Glintvolley.Game;

/// <summary>What the game is doing. Taps and the conveyor work only while it is Playing.</summary>
public enum GameState { MainMenu = 0, Playing = 1, Paused = 2, Win = 3, Lose = 4 }
