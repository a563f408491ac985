namespace Glintvolley.Editor;

/// <summary>The level editor's scene.</summary>
public static class EditorScene
{
    public const int Index = 0;

    public static Scene Definition { get; } = new("ToolEditLevel", Build);

    static void Build(SceneObject scene) => Display.Shape = DisplayShape.WholeWindow;
}
