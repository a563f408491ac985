/*
 * Builds the super gun from static meshes: a saucer and a turret under one "Rig", with the cannon,
 * beam and suction on the turret. The animator on the root plays clips that find "Rig", "Body" and
 * "Saucer" by name, so those names must match the ones in Build. No clip touches the turret or the
 * beam; the record hands both to the caller to aim and to open.
 */
using static Glintvolley.Game.ConstantGame.GunAnim;

namespace Glintvolley.Game;

/// <summary>A fat cannon with a funnel for a muzzle, on a saucer that hovers over the guns. It faces +z.</summary>
/// <param name="Painted">The parts that take the chosen colour.</param>
/// <param name="Suction">Stands in the mouth of the funnel.</param>
public sealed record SuperGunModel(
    List<MeshRenderer> Painted, SceneObject Turret, MeshRenderer Beam, ParticleEffect Suction, Animator Animator)
{
    const float Hover = 1.7f;
    /// <summary>
    /// How far the funnel's mouth lies in front of the turret's origin. The body, trim, beam and
    /// suction all use it, so they stay together when it changes.
    /// </summary>
    const float Mouth = 2.75f;
    const float BeamLength = 12;
    const float BeamHalfWidth = 2.6f;

    /// <summary>
    /// A quarter turn about x, which lays upright shapes such as cylinders and lathes along +z.
    /// </summary>
    static readonly Vector3 AlongZ = new(90, 0, 0);
    static readonly Mesh ShadowMesh = GroundShadow.Shape(new(4.6f), 2.3f, 1.1f);

    /// <summary>
    /// Ten lamps stand 36 degrees apart on a circle of radius 1.84: lamp 0 at x = 1.84, lamp 5
    /// opposite it. The fold passes one builder along, so all of it ends up in a single mesh.
    /// </summary>
    static readonly Mesh SaucerMesh = Enumerable.Range(0, 10).Aggregate(
        new MeshBuilder()
            .Paint(LevelLook.Rim).Cylinder(2.15f, 0.5f, bevel: 0.22f, sides: 32)
            .Paint(LevelLook.Recess).At(0, 0.26f, 0).Cylinder(1.6f, 0.1f, sides: 32),
        (mesh, lamp) => mesh.Paint(LevelLook.Gold).At(1.84f * float.CosPi(lamp / 5f), 0.24f, 1.84f * float.SinPi(lamp / 5f))
            .Sphere(0.16f, 8))
        .Build("Super gun saucer");

    /// <summary>
    /// The barrel starts at z = 0.6 and its profile is Mouth - 0.6 long, so it ends exactly at the
    /// mouth. The greys only shade the chosen colour.
    /// </summary>
    static readonly Mesh BodyMesh = new MeshBuilder()
        .Paint(LevelLook.Grey(0.72f), -0.6f, Color.White, 0.9f).At(0, 0, -0.25f, scale: new(1, 0.9f, 1.1f)).Sphere(1.25f, 24)
        .At(0, 0, 0.6f, AlongZ).Lathe([new(0.66f, 0), new(0.62f, 0.9f), new(0.78f, 1.5f), new(1.2f, Mouth - 0.6f)], 24)
        .Build("Super gun body");

    /// <summary>
    /// Position and paint carry over from one shape to the next, so both are reset before the
    /// mirrored side tanks are added.
    /// </summary>
    static readonly Mesh TrimMesh = new MeshBuilder()
        .Paint(LevelLook.Gold).At(0, 0, Mouth, AlongZ).Torus(1.2f, 0.2f, 24)
        .At(0, 0, 1.2f, AlongZ).Torus(0.7f, 0.13f, 20)
        .At(0, 0, 1.65f, AlongZ).Torus(0.68f, 0.13f, 20)
        .At(0, 1.1f, -0.35f).Extrusion(Star(0.66f), 0.18f, bevel: 0.05f)
        .Paint(LevelLook.Ink).At(0, 0, Mouth - 0.05f, AlongZ).Cylinder(1.12f, 0.04f, sides: 24)
        .Paint(Color.White).At(0, 0, 0).Add(MeshBuilder.Mirrored("Super gun tanks", (mesh, side) => mesh
            .Paint(Color.White).At(side * 1.35f, -0.1f, -0.3f, AlongZ).Cylinder(0.42f, 1.7f, bevel: 0.3f)
            .Paint(LevelLook.Gold).Torus(0.42f, 0.09f)))
        .Build("Super gun trim");

    static readonly Mesh BeamMesh = BuildBeam();

    /// <summary>
    /// Ends smaller than it starts, unlike the ring it is copied from, so it closes in on the
    /// mouth.
    /// </summary>
    static readonly ParticleStyle ClosingRing =
        Particles.Ring with { Life = 0.45f, Size = 5, EndSize = 1.2f, SizeEase = Ease.OutQuad };
    static readonly ParticleStyle Glow = Particles.Flash with { Life = 0.4f, Size = 2.4f, EndSize = 1.2f };
    /// <summary>
    /// The negative reach draws the sparkles inwards, from 2.8 to about 0.2 off the centre. Lift 0
    /// cancels the rise they would take from Sparkles.
    /// </summary>
    static readonly ParticleStyle Indraught =
        Particles.Sparkles with { Count = 5, Radius = 2.8f, Reach = -2.6f, Lift = 0, Size = 0.7f };

    /// <summary>
    /// The saucer turns 72 degrees in each loop of SHOOT, exactly two lamp spacings, so the jump
    /// back to the start can't be seen; another number of lamps needs another angle. DISAPPEAR
    /// holds its last frame, which keeps the gun at scale 0.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        new AnimationClip(APPEAR, ClipEnd.Hold)
            .Scale("Rig", (0, 0), new(0.4f, Vector3.One, Ease.OutBack))
            .Turn("Rig", (0, 0, -200, 0), new(0.45f, Vector3.Zero, Ease.OutCubic)),
        new AnimationClip(SHOOT, ClipEnd.Loop)
            .Scale("Body", (0.09f, 1.08f, 1.08f, 0.95f), (0.18f, 1), (0.27f, 1.08f, 1.08f, 0.95f), (0.36f, 1))
            .Turn("Saucer", new Keyframe(0.36f, new(0, 72, 0), Ease.Linear)),
        new AnimationClip(DISAPPEAR, ClipEnd.Hold)
            .Scale("Rig", (0.13f, 1.2f), new(0.38f, Vector3.Zero, Ease.InQuad))
            .Turn("Rig", new Keyframe(0.38f, new(0, 260, 0), Ease.InQuad)),
    ];

    /// <summary>
    /// Only the body is listed as painted. The trim is its child and pulses with it in SHOOT, while
    /// beam and suction hang from the turret and keep still.
    /// </summary>
    public static SuperGunModel Build(SceneObject root)
    {
        var plastic = new Material(Color.White, LevelLook.Plastic);
        var rig = root.AddChild("Rig", Vector3.UnitY * Hover);
        rig.Add(new GroundShadow(ShadowMesh, LevelLook.Shadow.WithAlpha(0.8f)) { Offset = new(0, 0.05f, 0) });
        rig.AddMesh("Saucer", SaucerMesh, plastic);
        var turret = rig.AddChild("Turret", new(0, 1.1f, 0));
        var body = turret.AddMesh("Body", BodyMesh, plastic);
        body.Object.AddMesh("Trim", TrimMesh, plastic);
        var beam = turret.AddMesh("Beam", BeamMesh, LevelLook.Veil, new(0, 0, Mouth));
        // The beam starts closed, and stays unseen until the caller scales it up.
        beam.Object.LocalScale = Vector3.Zero;
        var suction = new ParticleEffect(Glow, ClosingRing, Indraught) { Interval = 0.16f, Follows = true };
        return new([body], turret, beam, turret.AddChild("Mouth", new(0, 0, Mouth)).Add(suction), root.Add(new Animator(Clips)));
    }

    /// <summary>
    /// Even corners lie at the full radius and odd ones at half of it, 36 degrees apart, from the
    /// tip at the top. The minus sign makes them run anticlockwise, like the keyhole outline of the
    /// lock.
    /// </summary>
    static OutlinePoint[] Star(float radius) => Outline.Polygon([.. Enumerable.Range(0, 10).Select(corner =>
        new Vector2(-float.SinPi(corner / 5f), float.CosPi(corner / 5f)) * (corner % 2 == 0 ? radius : radius / 2))]);

    /// <summary>A flat fan of light that fades towards its sides and its far end.</summary>
    static Mesh BuildBeam()
    {
        // Two quads meet on the centre line and widen from 1.2 to 2.6 on either side. Along that
        // line the alpha falls from 0.85 to 0, so it is about 0.43 halfway.
        var mesh = new MeshBuilder();
        foreach (var side in (int[])[-1, 1])
            mesh.Quad(Point(0, 0, 0.85f), Point(side * 1.2f, 0, 0.45f),
                Point(side * BeamHalfWidth, BeamLength, 0), Point(0, BeamLength, 0));
        return mesh.Build("Super gun beam");

        // Adds a new vertex at each call and returns its index for Quad.
        int Point(float x, float z, float alpha) => mesh.Vertex(new(x, 0, z), Vector3.UnitY, Color.White.WithAlpha(alpha));
    }
}
