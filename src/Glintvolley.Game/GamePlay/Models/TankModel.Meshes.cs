/*
 * Holds the meshes of a tank, made once and shared by every tank that Build puts together. They
 * are sized from constants such as Top and BarrelReach, which the rest of the record uses to place
 * the muzzle, the count and the tap box, so a change there moves both. Body and barrel are shaded
 * in greys that darken the gun's colour; tracks and eyes carry their own.
 */
namespace Glintvolley.Game;

public sealed partial record TankModel
{
    const float BodyWidth = 1.38f;
    const float BodyHeight = 0.8f;

    static readonly Mesh ShadowMesh = GroundShadow.Shape(new(1.85f, 1.6f), 0.55f, 0.45f);

    /// <summary>
    /// Hangs from Top, so it spans 0.12 to 0.92 and leaves a gap for the tracks below.
    /// </summary>
    static readonly Mesh BodyMesh = new MeshBuilder()
        .Paint(LevelLook.Grey(0.8f), 0.2f, Color.White, 0.75f)
        .At(0, Top - BodyHeight / 2, 0).Box(BodyWidth, BodyHeight, BodyWidth, bevel: 0.2f, corner: 0.38f)
        .Build("Tank body");

    /// <summary>
    /// Lies on its own axis, and Build lifts it to BarrelHeight. The tube runs from z 0.4 to 1.1,
    /// so its back end hides in the body, whose front is at 0.69. The dark bore sits at 1.23, just
    /// ahead of the muzzle band's end at 1.22.
    /// </summary>
    static readonly Mesh BarrelMesh = new MeshBuilder()
        .Paint(LevelLook.Grey(0.86f)).At(0, 0, 0.75f, new(90, 0, 0)).Cylinder(0.175f, 0.7f, sides: 10)
        .Paint(Color.White).At(0, 0, BarrelReach - 0.07f, new(90, 0, 0)).Cylinder(0.21f, 0.18f, 0.04f, sides: 10)
        .Paint(LevelLook.Grey(0.12f)).At(0, 0, BarrelReach + 0.02f, new(90, 0, 0)).Cap(Outline.Circle(0.12f, 10), new(0, 0.01f))
        .Build("Tank barrel");

    /// <summary>
    /// The alpha grows towards the front, from about 0.16 at z 0.11 to 0.38 at z 0.55.
    /// </summary>
    static readonly Mesh ShineMesh = new MeshBuilder()
        .Paint(point => Color.White.WithAlpha(Math.Clamp(0.1f + point.Z * 0.5f, 0, 1)))
        .At(0, Top + 0.01f, 0.33f).Cap(Outline.RoundedRect(new(1.04f, 0.44f), 0.22f), default)
        .Build("Tank shine");

    static readonly Mesh TracksMesh = MeshBuilder.Mirrored("Tank tracks", (mesh, side) =>
    {
        mesh.Paint(Color.Hex(0x34305A)).At(side * 0.73f, 0.19f, 0.1f).Box(0.36f, 0.38f, 1.36f, bevel: 0.13f, steps: 2);
        // Five cleats from z -0.38 to 0.58, on top of a track that runs from -0.58 to 0.78.
        for (var cleat = -2; cleat <= 2; cleat++)
        {
            mesh.Paint(Color.Hex(0x7470AA)).At(side * 0.76f, 0.38f, 0.1f + cleat * 0.24f)
                .Cap(Outline.RoundedRect(new(0.2f, 0.14f), 0.04f, cornerSteps: 1), new(0, 0.015f));
        }
    });

    /// <summary>
    /// The pupils are smaller than the whites but sit 0.12 higher, so they show through on top.
    /// Build leaves the eyes off until SetRiding turns them on.
    /// </summary>
    static readonly Mesh EyesMesh = MeshBuilder.Mirrored("Tank eyes", (mesh, side) => mesh
        .Paint(Color.White).At(side * 0.33f, Top - 0.03f, 0.53f).Sphere(0.2f, 10)
        .Paint(LevelLook.Ink).At(side * 0.32f, Top + 0.09f, 0.55f).Sphere(0.115f, 8));
}
