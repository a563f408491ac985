/*
 * Builds the padlock's meshes and clips once and hangs them under a given root. Build makes a
 * "Rig" child that carries the shadow, body and shackle, then puts an animator on the root and a
 * gold burst at the keyhole. The clips find their parts by the names "Rig" and "Shackle", so a
 * child that is renamed in Build must be renamed in the clips too.
 */
namespace Glintvolley.Game;

/// <summary>The visible tree of a lock: a padlock that lies on its back, as large as a tank.</summary>
public sealed record LockModel(Animator Animator, ParticleEffect KeyCollide)
{
    public const string TapClip = "Tap";
    public const string UnlockClip = "LockUnlock";

    /// <summary>
    /// Its Y is also the height of the body, so raising it thickens the lock and keeps the burst on
    /// the top face.
    /// </summary>
    public static readonly Vector3 Keyhole = new(0, 0.7f, -0.06f);

    const float ShackleRadius = 0.42f;

    static readonly Mesh ShadowMesh = GroundShadow.Shape(new(1.6f, 1.3f), 0.4f, 0.45f);

    /// <summary>
    /// The keyhole's two caps lie 0.01 above the top face, as they would flicker if they shared its
    /// plane.
    /// </summary>
    static readonly Mesh BodyMesh = new MeshBuilder()
        .Paint(Color.Hex(0xE08A12), 0.1f, LevelLook.Gold, Keyhole.Y)
        .At(0, Keyhole.Y / 2, Keyhole.Z - 0.08f).Box(1.5f, Keyhole.Y, 1.16f, bevel: 0.18f, corner: 0.32f)
        .Paint(Color.Hex(0x5C3000)).At(0, Keyhole.Y + 0.01f, Keyhole.Z + 0.04f).Cap(Outline.Circle(0.17f), default)
        .Cap(Outline.Polygon(new(0.05f, 0), new(-0.05f, 0), new(-0.12f, -0.42f), new(0.12f, -0.42f)), default)
        .Build("Lock");

    // It swings about its left leg.
    static readonly Mesh ShackleMesh = new MeshBuilder()
        .Paint(LevelLook.Steel.Lighter(0.45f))
        .Tube(
        [
            new(2 * ShackleRadius, 0, -0.1f),
            .. Profile.Arc(ShackleRadius, 0.2f, ShackleRadius, 0, 180, 12)
                .Select(point => new Vector3(point.Offset, 0, point.Height)),
            new(0, 0, -0.45f),
        ], 0.13f, sides: 10)
        .Build("Shackle");

    /// <summary>
    /// At rest the right leg ends at z 0.38 - 0.1 = 0.28, inside a body that ends at 0.44.
    /// Unlocking slides the shackle 0.3 along z, so that leg comes clear at 0.58 while the longer
    /// left one stays in. The swing waits until 0.2 s for this, and Hold leaves the lock open.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        new AnimationClip(TapClip)
            .Turn("Rig", (0.05f, 0, 13, 0), (0.13f, 0, -11, 0), (0.21f, 0, 7, 0), (0.29f, 0, -3, 0), (0.35f, 0))
            .Move("Shackle", (0.08f, 0, 0, 0.07f), (0.2f, 0)),
        new AnimationClip(UnlockClip, ClipEnd.Hold)
            .Scale("Rig", (0.06f, 1.14f, 0.8f, 1.1f), (0.18f, 1))
            .Move("Shackle", (0.12f, 0), new(0.22f, new(0, 0, 0.3f), Ease.OutBack))
            .Turn("Shackle", (0.2f, 0), (0.4f, 0, 0, 150)),
    ];

    /// <summary>
    /// The burst hangs from the root and not from the rig, so the squash and the wobble of the
    /// clips don't shift it.
    /// </summary>
    public static LockModel Build(SceneObject root)
    {
        var rig = root.AddChild("Rig");
        var metal = new Material(Color.White, new(Gloss: 1));
        rig.Add(new GroundShadow(ShadowMesh, LevelLook.Shadow) { Offset = new(0.05f, 0.03f, -0.26f) });
        rig.AddMesh("Body", BodyMesh, metal);
        rig.AddMesh("Shackle", ShackleMesh, metal, new(-ShackleRadius, 0.5f, 0.38f));
        var burst = new ParticleEffect(Particles.Ring, Particles.Sparkles) { Color = LevelLook.Gold.Lighter(0.4f) };
        return new(root.Add(new Animator(Clips)), root.AddChild("KeyCollide", Keyhole).Add(burst));
    }
}
