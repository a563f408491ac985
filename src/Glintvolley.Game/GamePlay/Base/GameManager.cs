namespace Glintvolley.Game;

/// <summary>Holds the game state, and boots the game.</summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    static GameState gameState;

    public static event Action<GameState>? OnGameStateChange;

    public static GameState GameState => gameState;

    public static void SetGameState(GameState state)
    {
        if (state == gameState)
            return;

        gameState = state;
        OnGameStateChange?.Invoke(state);
    }
}
