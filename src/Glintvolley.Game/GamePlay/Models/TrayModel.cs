namespace Glintvolley.Game;

/// <summary>The visible tree of a tray: a dish that lies flat on the belt and is stood on its edge in the free row.</summary>
/// <param name="Model">The dish, to be turned on its own.</param>
public sealed record TrayModel(SceneObject Model, SceneObject GunParent)
{
    /// <summary>Along the belt. Trays that are launched one after another ride 1.44 apart.</summary>
    const float Length = 1.4f;
    const float Width = 1.72f;
    const float Thickness = 0.2f;

    /// <summary>The height of its middle, which lets it glide over the conveyor's rims.</summary>
    const float Hover = 0.15f;

    static readonly OutlinePoint[] Edge = Outline.RoundedRect(new(Length, Width), 0.5f, cornerSteps: 5);

    static readonly Mesh DishMesh = new MeshBuilder()
        .Paint(Color.Hex(0xF6F4FF)).Extrusion(Edge, Thickness, bevel: 0.07f)
        .Paint(Color.Hex(0xB4AFEE)).Cap(Edge, new(-0.15f, Thickness / 2 + 0.005f))
        .Build("Tray");

    public static TrayModel Build(SceneObject root) =>
        new(root.AddChild("Model").Add(new Dish()).Object, root.AddChild("GunParent", new(0, Hover + Thickness / 2, 0)));

    /// <summary>
    /// As it tips up it shrinks to fit the free row, and rises so that its low edge never cuts into the conveyor.
    /// </summary>
    sealed class Dish : Renderer
    {
        const float StandingScale = 0.64f;
        const float StandingThickness = 0.75f;
        const float StandingSetBack = 0.4f;

        protected override void Draw(WorldLayer layer, in CameraView view)
        {
            var tilt = Math.Abs(Vector3.Transform(Vector3.UnitX, Object.Rotation).Y);
            var scale = float.Lerp(1, StandingScale, tilt);
            var world = Matrix4x4.CreateScale(scale, float.Lerp(1, StandingThickness, tilt), scale) * Object.WorldMatrix;
            world.Translation += new Vector3(0, Hover + tilt * scale * Length / 2, -tilt * StandingSetBack);
            layer.Add(DishMesh, LevelLook.Painted.Surface, world, Color.White);
        }
    }
}
