namespace Glintvolley.Editor;

/// <summary>The level editor's scene.</summary>
public static class EditorScene
{
    public const int Index = 0;

    public static Scene Definition { get; } = new(LevelTestManager.EditorSceneName, Build);

    static void Build(SceneObject scene)
    {
        Display.Shape = DisplayShape.WholeWindow;
        scene.Place(new LevelTestManager());
        var view = new LevelEditorView(scene.AddChild("Interface"));
        scene.Place(new LevelEditorController(Assets.Config<LevelEditorModel>("LevelEditor"), view));
    }
}
