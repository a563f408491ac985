/*
 * Builds the cube's objects, and the mesh and clips that all cubes share. The root travels, the
 * visual below it carries the trail and the animator, the body is scaled and turned by clips and
 * by the tumble, and the model holds a fixed tilt. The other half of the class plays the clips by
 * name and switches the visual off at the burst.
 */
namespace Glintvolley.Game;

public sealed partial class CubeStreak
{
    const float Side = 1.65f;
    const float BurstScale = 1.5f;
    const string Start = "rubik_start";
    const string EndMove = "end_move";
    const string Idle = "idle";
    const string Body = "Body";

    static readonly Color Shell = Color.Hex(0x9466FF);
    /// <summary>
    /// Has to stay below Shell: static fields are initialised in the order of the text, and
    /// BuildBody reads that colour.
    /// </summary>
    static readonly Mesh BodyMesh = BuildBody();

    static readonly AnimationClip[] Clips =
    [
        new AnimationClip(Start).Scale(Body, (0, 0), new(0.3f, Vector3.One, Ease.OutBack)),
        new AnimationClip(EndMove)
            .Scale(Body, (0.1f, 0.8f, 1.2f, 1.1f), (0.22f, 1.1f, 0.92f, 1), (0.34f, 1))
            .Turn(Body, (0.1f, 0, 0, -18), (0.22f, 0, 0, 7), (0.34f, 0)),
        new AnimationClip(Idle, ClipEnd.Loop).Move(Body, (0.5f, 0, 0.35f, 0), (1, 0)),
    ];

    readonly SceneObject visual;
    readonly SceneObject body;
    readonly Animator cube;
    readonly Trail trail;
    readonly ParticleEffect impact;
    readonly ParticleEffect explose;

    CubeStreak(SceneObject root)
    {
        visual = root.AddChild("Visual", Vector3.UnitY * Side * 0.75f);
        trail = visual.Add(new Trail(Side, seconds: 0.3f) { Color = Theme.Gold.Top.WithAlpha(0.6f) });
        body = visual.AddChild(Body);

        // Turned, so that three of its faces show.
        var model = body.AddMesh("Model", BodyMesh, new(Color.White, LevelLook.Plastic));
        // The tilt sits on the model and not on the body, whose rotation the clips and the tumble
        // overwrite.
        model.Object.LocalRotation = Rotations.Euler(22, 0, 0) * Rotations.Euler(0, 45, 0);
        cube = visual.Add(new Animator(Clips) { StartsWith = Idle });
        // Both effects hang on the root, because Land switches the visual off while the burst is
        // still to be seen.
        impact = root.Add(new ParticleEffect(Particles.Puffs, Particles.Ring));
        explose = root.Add(new ParticleEffect(
            Particles.Flash with { Life = 0.3f, Size = 4.5f }, Particles.Rubble, Particles.Ring, Particles.Sparkles));

        // In front of the veil that darkens the board.
        model.InForeground = trail.InForeground = true;
    }

    public static Template<CubeStreak> Template { get; } = new(root => new(root));

    static Mesh BuildBody()
    {
        // Eight corners, 45 degrees apart, lie in turn at 0.38 and 0.13 of the side from the
        // centre, which makes a star with four points.
        var glint = Outline.Polygon([.. Enumerable.Range(0, 8).Select(corner =>
            new Vector2(-float.SinPi(corner / 4f), float.CosPi(corner / 4f)) * Side * (corner % 2 == 0 ? 0.38f : 0.13f))]);
        var mesh = new MeshBuilder().Paint(Shell).Box(Side, Side, Side, bevel: 0.18f);
        // Each turn carries the up vector to the middle of one of the six faces, and lays the star
        // flat on it.
        foreach (var turn in (Vector3[])[new(0), new(180, 0, 0), new(90, 0, 0), new(-90, 0, 0), new(0, 0, 90), new(0, 0, -90)])
        {
            var face = Vector3.Transform(Vector3.UnitY * Side / 2, Rotations.Euler(turn));
            // Top and bottom lie at a height of 0.825, beyond the limit of 0.4125, and get white
            // stars. The other four lie near 0 and get gold ones.
            mesh.Paint(Math.Abs(face.Y) > Side / 4 ? Color.White : Theme.Gold.Top)
                .At(face.X, face.Y, face.Z, turn).Extrusion(glint, 0.1f, bevel: 0.02f);
        }

        return mesh.Build("Streak cube");
    }
}
