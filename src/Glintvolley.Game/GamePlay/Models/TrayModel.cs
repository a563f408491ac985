namespace Glintvolley.Game;

/// <summary>The visible tree of a tray: a dish that lies flat on the belt and is stood on its edge in the free row.</summary>
/// <param name="Model">The dish, to be turned on its own.</param>
public sealed record TrayModel(SceneObject Model, SceneObject GunParent)
{
    const float Thickness = 0.2f;

    static readonly OutlinePoint[] Edge = Outline.RoundedRect(new(1.5f), 0.5f, cornerSteps: 5);

    static readonly Mesh Dish = new MeshBuilder()
        .Paint(Color.Hex(0xF1EFFF)).Extrusion(Edge, Thickness, bevel: 0.08f)
        .Paint(Color.Hex(0xA9A4E6)).Cap(Edge, new(-0.16f, Thickness / 2 + 0.005f))
        .Build("Tray");

    public static TrayModel Build(SceneObject root) =>
        new(root.AddMesh("Model", Dish, LevelLook.Painted).Object, root.AddChild("GunParent", new(0, Thickness / 2, 0)));
}
