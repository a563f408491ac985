namespace Glintvolley.Game;

/// <summary>The visible tree of a gun. It stands on its origin and faces +z.</summary>
/// <param name="Painted">The parts that take the gun's colour; the body is first.</param>
/// <param name="BoneAnchor">Carries the count, 0.6 above itself, while the gun stands.</param>
/// <param name="RideTextHolder">Carries the count, at (0, -0.05, -0.15), while the gun rides.</param>
public sealed partial record TankModel(
    List<MeshRenderer> Painted,
    WorldLabel Count,
    SceneObject BoneAnchor,
    SceneObject RideTextHolder,
    ParticleEffect MuzzleFlash,
    SceneObject Eyes,
    SceneObject Tracks,
    Animator Animator,
    ParticleEffect Highlight,
    ParticleEffect Landing)
{
    /// <summary>The box that a tap should hit. It stands on the origin.</summary>
    public static readonly Vector3 Size = new(1.8f, Top, 1.6f);

    public const float Top = 0.92f;

    const float BarrelHeight = 0.56f;
    const float BarrelReach = 1.2f;
    const float TuckedTracks = 0.82f;

    /// <summary>Where bullets start.</summary>
    public SceneObject Muzzle => MuzzleFlash.Object;

    /// <summary>A riding tank opens its eyes, and tucks its tracks in so that it fits beside the next one on the belt.</summary>
    public void SetRiding(bool riding)
    {
        Eyes.SetActive(riding);
        Tracks.LocalScale = new(riding ? TuckedTracks : 1, 1, 1);
    }

    public static TankModel Build(SceneObject root)
    {
        var rig = root.AddChild("Rig");
        rig.Add(new GroundShadow(ShadowMesh, LevelLook.Shadow) { Offset = new(0.05f, 0.03f, -0.14f) });
        var tracks = rig.AddMesh("Tracks", TracksMesh, LevelLook.Painted).Object;
        var body = rig.AddMesh("Body", BodyMesh, LevelLook.HiddenGun);
        var barrel = body.Object.AddMesh("Barrel", BarrelMesh, LevelLook.HiddenGun, new(0, BarrelHeight, 0));
        body.Object.AddMesh("Shine", ShineMesh, LevelLook.Veil);
        var eyes = body.Object.AddMesh("Eyes", EyesMesh, LevelLook.Painted).Object;
        eyes.SetActive(false);

        var muzzle = root.AddChild("Muzzle", new(0, BarrelHeight, BarrelReach));
        var bone = body.Object.AddChild("BoneAnchor", new(0, Top - 0.7f, 0));
        var count = bone.AddLabel("Count", 0.76f, new(0, 0.6f, 0));
        (count.MaxWidth, count.DepthBias) = (1.14f, 0.7f);
        return new(
            [body, barrel],
            count,
            bone,
            root.AddChild("RideTextHolder", new(0, Top - 0.05f, 0.04f)),
            muzzle.Add(new ParticleEffect(Particles.Flash, Particles.Glint) { Follows = true }),
            eyes,
            tracks,
            root.Add(new Animator(TankClips.All)),
            root.AddChild("Highlight", new(0, 0.4f, 0)).Add(new ParticleEffect(Particles.Twinkle) { Interval = 0.3f }),
            root.AddChild("Landing", new(0, 0.2f, 0))
                .Add(new ParticleEffect(Particles.Ring, Particles.Puffs, Particles.Sparkles)));
    }
}
