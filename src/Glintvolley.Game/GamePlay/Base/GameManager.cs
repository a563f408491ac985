namespace Glintvolley.Game;

/// <summary>Holds the game state, and boots the game.</summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    static GameState gameState;
    static GameState requestedState;

    public static event Action<GameState>? OnGameStateChange;

    public static GameState GameState => gameState;

    /// <summary>Asking for Playing takes effect only once every <see cref="GamePause"/> has ended.</summary>
    public static void SetGameState(GameState state)
    {
        requestedState = state;
        RefreshGameState();
    }

    internal static void RefreshGameState()
    {
        var state = requestedState == GameState.Playing && GamePause.IsAnyHeld ? GameState.Paused : requestedState;
        if (state == gameState)
            return;

        gameState = state;
        OnGameStateChange?.Invoke(state);
    }
}
