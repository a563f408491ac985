namespace Glintvolley.Game;

/// <summary>The visible tree of a key. It stands upright about its origin with its bit down, as it goes into a lock.</summary>
/// <param name="Fit">Scaled to suit the cells that the key lies on.</param>
/// <param name="Twinkle">For a key that is free and waits for a lock.</param>
public sealed record KeyModel(SceneObject Fit, Animator Animator, ParticleEffect Twinkle)
{
    public const string WaitingClip = "Waiting";
    public const float Length = 0.6f;

    static readonly Mesh Mesh = new MeshBuilder()
        .Paint(LevelLook.Gold)
        .At(0, 0.165f, 0, new(90, 0, 0)).Torus(0.098f, 0.052f, 18)
        .At(0, -0.115f, 0).Cylinder(0.045f, 0.37f, 0.03f, 10)
        .At(0, 0.01f, 0).Cylinder(0.068f, 0.045f, 0.02f, 10)
        .At(-0.075f, -0.245f, 0).Box(0.13f, 0.06f, 0.06f, 0.02f, 1)
        .At(-0.065f, -0.15f, 0).Box(0.1f, 0.06f, 0.06f, 0.02f, 1)
        .Build("Key");

    static readonly Material Material = new(Color.White, new(Gloss: 1, OutlineColor: Color.Hex(0x6B3A00), OutlineWidth: 3));

    static readonly AnimationClip Waiting = new AnimationClip(WaitingClip, ClipEnd.Loop)
        .Scale("Key", (0.5f, 1.22f), (1, 1))
        .Turn("Key", (0.25f, 0, 0, 9), (0.75f, 0, 0, -9), (1, 0));

    public static KeyModel Build(SceneObject root)
    {
        var fit = root.AddChild("Fit");
        fit.AddMesh("Key", Mesh, Material);
        var twinkle =
            new ParticleEffect(Particles.Twinkle with { Radius = 0.3f, Lift = 0.8f, Size = 0.26f }) { Interval = 0.35f };
        return new(fit, fit.Add(new Animator(Waiting)), fit.Add(twinkle));
    }
}
