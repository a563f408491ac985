using Glintvolley.Editor;
using Glintvolley.Game;
using Glintvolley.Services;

namespace Glintvolley.Desktop;

/// <summary>Joins the game, the editor and the services into the application that every host runs.</summary>
public static class Composition
{
    public static Vector2Int GameSize => LevelTestManager.GameSize;

    public static Vector2Int EditorSize => LevelTestManager.EditorSize;

    public static AppDefinition Game { get; } =
        new([EditorScene.Definition, GameScene.Definition], GameScene.Index, BeforeFirstScene);

    public static AppDefinition Editor { get; } = Game with { FirstScene = EditorScene.Index };

    static void BeforeFirstScene()
    {
        LocalServices.Install();
        TelemetryActivator.Activate();
    }
}
