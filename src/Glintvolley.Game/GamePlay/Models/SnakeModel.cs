/*
 * Shows a snake as a head, a tail and one tube mesh between them. Build makes the three parts,
 * with no mesh for the tube and no materials but the face's, so the caller has to supply those.
 * Once head and tail are in place, Lay rebuilds the tube from their positions and turns the head.
 */
namespace Glintvolley.Game;

/// <summary>The visible tree of a snake. Its head and tail are made for one strand, and face +z.</summary>
public sealed record SnakeModel(MeshRenderer Head, MeshRenderer Tube, MeshRenderer Tail)
{
    public const float Radius = 0.36f;

    static readonly Mesh HeadMesh =
        new MeshBuilder().At(0, 0, 0, scale: new(1, 0.85f, 1.15f)).Sphere(0.5f, 16).Build("Snake head");
    static readonly Mesh TailMesh = new MeshBuilder().Sphere(Radius, 16).Build("Snake tail");

    static readonly Mesh FaceMesh = MeshBuilder.Mirrored("Snake face", (mesh, side) => mesh
        .Paint(Color.White).At(side * 0.22f, 0.36f, 0.16f).Sphere(0.17f, 10)
        .Paint(LevelLook.Ink).At(side * 0.21f, 0.47f, 0.18f).Sphere(0.09f, 8)
        .Paint(Color.Hex(0xFF5C7A)).At(0, 0, 0).Tube([new(0, 0, 0.5f), new(0, 0, 0.7f), new(side * 0.08f, 0, 0.82f)], 0.035f));

    /// <summary>
    /// The face is a child of the head, so it follows the turn that Lay gives it.
    /// </summary>
    public static SnakeModel Build(SceneObject root)
    {
        var head = root.AddMesh("Head", HeadMesh, null);
        head.Object.AddMesh("Face", FaceMesh, LevelLook.Painted);
        return new(head, root.AddMesh("Tube", null, null), root.AddMesh("Tail", TailMesh, null));
    }

    /// <summary>Lays a banded tube from the head, along the path, to the tail.</summary>
    public void Lay(SplinePath path, float radius)
    {
        // Head, tail and knots are joined as they stand, so the path must be in the local space of
        // the snake's root.
        var knots = Enumerable.Range(0, path.Count).Select(i => path[i].Position);
        Vector3[] ends = [Head.Object.LocalPosition, .. knots, Tail.Object.LocalPosition];
        // Drops a point that almost coincides with the one before it, since a stretch without
        // length has no direction. The head's own point always stays.
        var points = ends.Where((point, i) => i == 0 || Vector3.Distance(point, ends[i - 1]) > 0.01f).ToArray();
        var mesh = new MeshBuilder();
        // Counts stretches from the tail: points A, B, C, D give CD 0, BC 1 and AB 2. A knot
        // gained or lost near the head thus leaves the shades behind it alone.
        foreach (var (index, (from, to)) in points.Zip(points.Skip(1)).Reverse().Index())
        {
            // The ends are already in the snake's space, so the position left by the last sphere
            // must be cleared first.
            mesh.Paint(LevelLook.Grey(0.8f)).At(0, 0, 0).Tube([from, to], radius * 0.92f, sides: 14);
            mesh.Paint(LevelLook.Grey(index % 2 == 0 ? 1 : 0.86f)).At(from.X, from.Y, from.Z).Sphere(radius, 14);
        }
        Tube.Mesh = mesh.Build("Snake body");
        // With a single point left there is no direction to face, and the head keeps its rotation.
        if (points.Length > 1)
            Head.Object.LocalRotation = Rotations.Facing(points[0] - points[1]);
    }
}
