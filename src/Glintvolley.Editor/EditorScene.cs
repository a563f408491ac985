namespace Glintvolley.Editor;

/// <summary>The level editor's scene.</summary>
public static class EditorScene
{
    public const int Index = 0;

    public static Scene Definition { get; } = new(LevelTestManager.EditorSceneName, Build);

    static void Build(SceneObject scene)
    {
        Display.Shape = DisplayShape.WholeWindow;

        // A designer may leave the editor open for hours: it draws what changes, and otherwise waits.
        Redraw.Pace = DrawPace.OnChange;
        scene.Place(new LevelTestManager());
        var model = Assets.Config<LevelEditorModel>("LevelEditor");
        var view = new LevelEditorView(scene.AddChild("Interface"), model);
        scene.Place(new LevelEditorController(model, view));
    }
}
