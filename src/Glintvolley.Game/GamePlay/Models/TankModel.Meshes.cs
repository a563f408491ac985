namespace Glintvolley.Game;

public sealed partial record TankModel
{
    const float BodyWidth = 1.32f;
    const float BodyHeight = 0.84f;

    static readonly Mesh ShadowMesh = GroundShadow.Shape(new(1.85f, 1.6f), 0.55f, 0.45f);

    static readonly Mesh BodyMesh = new MeshBuilder()
        .Paint(LevelLook.Grey(0.72f), 0.2f, Color.White, 0.85f)
        .At(0, Top - BodyHeight / 2, 0).Box(BodyWidth, BodyHeight, BodyWidth, bevel: 0.26f, corner: 0.42f)
        .Build("Tank body");

    static readonly Mesh BarrelMesh = new MeshBuilder()
        .Paint(LevelLook.Grey(0.86f)).At(0, 0, 0.7f, new(90, 0, 0)).Cylinder(0.17f, 0.6f, sides: 10)
        .Paint(Color.White).At(0, 0, BarrelReach - 0.1f, new(90, 0, 0)).Cylinder(0.225f, 0.24f, 0.07f, sides: 10)
        .Paint(LevelLook.Grey(0.12f)).At(0, 0, BarrelReach + 0.02f, new(90, 0, 0)).Cap(Outline.Circle(0.12f, 10), new(0, 0.01f))
        .Build("Tank barrel");

    static readonly Mesh ShineMesh = new MeshBuilder()
        .Paint(point => Color.White.WithAlpha(Math.Clamp(point.Z - 0.02f, 0, 1) * 0.8f))
        .At(0, Top + 0.01f, 0.27f).Cap(Outline.RoundedRect(new(0.98f, 0.46f), 0.23f), default)
        .Build("Tank shine");

    static readonly Mesh TracksMesh = MeshBuilder.Mirrored("Tank tracks", (mesh, side) =>
    {
        mesh.Paint(Color.Hex(0x2A2748)).At(side * 0.68f, 0.25f, 0).Box(0.38f, 0.5f, 1.46f, bevel: 0.17f, steps: 2);
        for (var cleat = -2; cleat <= 2; cleat++)
        {
            var sag = Math.Abs(cleat) == 2 ? 0.02f : 0;
            mesh.Paint(Color.Hex(0x7D78AD)).At(side * 0.73f, 0.5f - sag, cleat * 0.26f)
                .Cap(Outline.RoundedRect(new(0.24f, 0.11f), 0.04f, cornerSteps: 1), new(0, 0.015f));
        }
    });

    static readonly Mesh EyesMesh = MeshBuilder.Mirrored("Tank eyes", (mesh, side) => mesh
        .Paint(Color.White).At(side * 0.33f, Top - 0.06f, 0.5f).Sphere(0.19f, 10)
        .Paint(LevelLook.Ink).At(side * 0.32f, Top + 0.05f, 0.54f).Sphere(0.1f, 8));
}
