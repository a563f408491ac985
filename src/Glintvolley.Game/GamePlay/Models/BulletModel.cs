namespace Glintvolley.Game;

/// <summary>The visible tree of a bullet: a bright ball and its trail.</summary>
public sealed record BulletModel(MeshRenderer Ball, Trail Trail)
{
    const float Radius = 0.13f;

    static readonly Mesh BallMesh = new MeshBuilder().Sphere(Radius, 10).Build("Bullet");

    public static BulletModel Build(SceneObject root) => new(
        root.Add(new MeshRenderer(BallMesh, LevelLook.Flat)),
        root.Add(new Trail(2.2f * Radius, seconds: 0.12f) { Emitting = false }));
}
