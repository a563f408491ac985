/*
 * Builds a gun tunnel's object tree from static meshes. Build hangs the shadow, frame, roof and
 * count label under one child, "Rig", and puts the animator on the root, so that the release clip
 * scales them all together. The roof is a mesh of its own, so its colour can change without
 * touching the frame.
 */
namespace Glintvolley.Game;

/// <summary>The visible tree of a gun tunnel: a steel hangar that opens towards +z.</summary>
/// <param name="Roof">Takes the colour of the gun that comes out next.</param>
public sealed record GunTunnelModel(MeshRenderer Roof, WorldLabel Count, Animator Animator)
{
    public const string ReleaseClip = "Tunnel";

    const float Radius = 0.8f;
    const float Eaves = 0.16f;

    static readonly Mesh ShadowMesh = GroundShadow.Shape(new(2.1f, 1.7f), 0.35f, 0.45f);

    /// <summary>
    /// Arch drops its feet by Eaves and the mesh is raised by Eaves, so the walls start at height 0
    /// and the crown is at 0.16 + 0.8 = 0.96.
    /// </summary>
    static readonly Mesh RoofMesh = new MeshBuilder()
        .At(0, Eaves, 0, new(90, 0, 0)).Extrusion(Arch(Radius), 1.4f)
        .Build("Hangar roof");

    static readonly Mesh FrameMesh = new MeshBuilder()
        .Paint(LevelLook.Steel.Darker(0.05f), 0, LevelLook.Steel.Lighter(0.5f), 1.2f)
        .At(0, Eaves, 0.58f, new(90, 0, 0)).Extrusion(Arch(Radius + 0.12f), 0.26f, bevel: 0.07f)
        .At(0, Eaves, -0.74f, new(90, 0, 0)).Extrusion(Arch(Radius + 0.12f), 0.18f, bevel: 0.07f)
        .Paint(LevelLook.Ink).At(0, Eaves, 0.74f, new(90, 0, 0)).Extrusion(Arch(Radius - 0.02f), 0.2f)
        .Paint(Color.White).At(0, Eaves + Radius + 0.02f, 0.2f)
        .Cap(Outline.Polygon(new(0, 0.2f), new(-0.24f, -0.04f), new(0.24f, -0.04f)), default)
        .Build("Hangar frame");

    /// <summary>
    /// The clip names its target, so "Rig" must match the child made in Build. The last key brings
    /// the scale back to 1, so the rig ends at its own size.
    /// </summary>
    static readonly AnimationClip Release = new AnimationClip(ReleaseClip)
        .Scale("Rig", (0.15f, 1.14f, 1.2f, 0.88f), (0.4f, 0.94f, 0.9f, 1.08f), (0.7f, 1));

    public static GunTunnelModel Build(SceneObject root)
    {
        var rig = root.AddChild("Rig");
        rig.Add(new GroundShadow(ShadowMesh, LevelLook.Shadow) { Offset = new(0.05f, 0.03f, -0.1f) });
        rig.AddMesh("Frame", FrameMesh, LevelLook.Painted);
        var roof = rig.AddMesh("Roof", RoofMesh, LevelLook.HiddenGun);
        return new(roof, rig.AddLabel("Count", 0.66f, new(0, Eaves + Radius, -0.24f)), root.Add(new Animator(Release)));
    }

    // Turned upright, the outline's -z becomes up.
    static OutlinePoint[] Arch(float radius) => Outline.Polygon(
    [
        new(radius, Eaves),
        new(-radius, Eaves),
        .. Profile.Arc(0, 0, radius, 180, 360, 14).Select(point => new Vector2(point.Offset, point.Height)),
    ]);
}
