namespace Glintvolley.Game;

/// <summary>
/// Carries a level from the editor into the game for a play-test. It exists only in a run that began in the editor.
/// </summary>
public sealed class LevelTestManager : PersistentSingleton<LevelTestManager>
{
    public const string EditorSceneName = "ToolEditLevel";

    /// <summary>The record that every level start plays in place of its own; null outside a play-test.</summary>
    public LevelConfig? currentLevelPlay;

    public static Vector2Int GameSize => new(720, 1280);

    public static Vector2Int EditorSize => new(1920, 1080);

    public static bool IsPlayTest => Existing?.currentLevelPlay is not null;

    /// <summary>Where the editor's window was when the play-test began, which is where it goes back to.</summary>
    WindowPlace? editorPlace;

    /// <summary>Boots the game, in a window of its shape, to play a record.</summary>
    public void BeginPlayTest(LevelConfig level)
    {
        currentLevelPlay = level;
        editorPlace = Display.Place;
        Display.RequestSize(GameSize.X, GameSize.Y);
        Scenes.Load(GameScene.Index);
    }

    /// <summary>
    /// Goes back to the editor. The managers that outlive the game's scene are left as they are between levels.
    /// </summary>
    public void EndPlayTest()
    {
        currentLevelPlay = null;
        LevelManager.Existing?.inGameplay = false;
        GameManager.SetGameState(GameState.MainMenu);
        AudioManager.Existing?.StopAllMusic();

        // Centring a window of the editor's size would put it elsewhere, and undo a size that the designer chose.
        if (editorPlace is { } place)
            Display.RequestPlace(place);
        else
            Display.RequestSize(EditorSize.X, EditorSize.Y);
        Scenes.Load(EditorSceneName);
    }
}
