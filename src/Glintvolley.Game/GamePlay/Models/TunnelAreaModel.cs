namespace Glintvolley.Game;

/// <summary>
/// The visible tree of a tunnel area of 3 by 3 cells: a steel bunker with a face, which spits blocks from its hatch.
/// </summary>
/// <param name="Hatch">Takes the colour that it feeds.</param>
/// <param name="Animator">It chugs while its "Shoot" is above 0.</param>
public sealed record TunnelAreaModel(
    SceneObject Main,
    SceneObject Plinth,
    SceneObject Top,
    MeshRenderer Hatch,
    WorldLabel Count,
    SceneObject TakeOffPoint,
    SceneObject AngryEyes,
    Animator Animator)
{
    public const string ShootParameter = "Shoot";
    public const int Cells = 3;

    /// <summary>The height of its plinth, which the piece stretches to that of the cells round it.</summary>
    public const float PlinthHeight = SlabModel.Height;

    const float Side = Cells * BlockModel.Pitch;
    const float HatchZ = -0.2f;
    const float HatchTop = 0.3f;

    static readonly Mesh PlinthMesh = new MeshBuilder().Paint(LevelLook.Steel).Slab(new(Side), 0.5f).Build("Bunker");

    static readonly Mesh HatchMesh = new MeshBuilder()
        .At(0, HatchTop / 2, HatchZ).Box(2.05f, HatchTop, 1.7f, bevel: 0.14f, steps: 2, corner: 0.55f)
        .Build("Bunker hatch");

    static readonly Mesh CollarMesh = new MeshBuilder()
        .Paint(LevelLook.Recess).At(0, 0.02f, HatchZ).Cap(Outline.RoundedRect(new(2.25f, 1.9f), 0.65f), default)
        .Build("Bunker collar");

    static readonly Mesh EyesMesh = MeshBuilder.Mirrored("Bunker eyes", (mesh, side) => mesh
        .Paint(Color.White).At(side * 0.48f, 0.25f, 0.85f).Sphere(0.33f)
        .Paint(LevelLook.Ink).At(side * 0.45f, 0.45f, 0.74f).Sphere(0.17f, 8));

    static readonly Mesh BrowsMesh = MeshBuilder.Mirrored("Bunker brows", (mesh, side) => mesh
        .Paint(LevelLook.Ink).At(side * 0.46f, 0.62f, 0.9f, new(0, side * -24, 0)).Box(0.7f, 0.1f, 0.22f, 0.05f, 1));

    static readonly AnimationClip[] Clips =
    [
        new("Rest", ClipEnd.Hold),
        new AnimationClip("Chug", ClipEnd.Loop).Scale("Top", (0.06f, 1.05f, 1.7f, 1.05f), (0.16f, 1)),
    ];

    /// <summary>The top stands this far above the origin; the plinth below it is stretched to fit.</summary>
    public void RaiseTo(float height)
    {
        Plinth.LocalScale = new(1, height / PlinthHeight, 1);
        Top.LocalPosition = new(0, height, 0);
    }

    public static TunnelAreaModel Build(SceneObject root)
    {
        var main = root.AddChild("Main");
        var plinth = main.AddMesh("Plinth", PlinthMesh, LevelLook.Painted).Object;
        var top = main.AddChild("Top", new(0, PlinthHeight, 0));
        top.AddMesh("Collar", CollarMesh, LevelLook.Flat);
        top.AddMesh("Eyes", EyesMesh, LevelLook.Painted);
        var hatch = top.AddMesh("Hatch", HatchMesh, LevelLook.HiddenBlock);
        var brows = top.AddMesh("AngryEyes", BrowsMesh, LevelLook.Painted).Object.Hidden();
        var count = top.AddLabel("Count", 1.15f, new(0, HatchTop, HatchZ));
        count.MaxWidth = 1.8f;
        var animator = main.Add(new Animator(Clips).WithParameter(ShootParameter, "Rest", "Chug"));
        return new(main, plinth, top, hatch, count, count.Object, brows, animator);
    }
}
