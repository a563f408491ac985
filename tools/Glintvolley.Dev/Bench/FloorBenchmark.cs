/*
 * Times a frame of a scene that holds one camera and 2,500 bevelled cubes, with no game logic.
 * Measure starts the scene through Floor, whose Build fills it, then has the bench time a host
 * step together with its picture.
 */
namespace Glintvolley.Dev;

/// <summary>The least that a frame of a full board can cost on this machine: its cubes and nothing else.</summary>
sealed class FloorBenchmark : IBenchmark
{
    const int Side = 50;
    const float Span = 9, CameraSize = 12.4f, CameraPitch = 62, CameraDistance = 40;

    public static AppDefinition Floor { get; } = new([new("Floor", Build)]);

    public void Measure(Bench bench)
    {
        using var host = new HeadlessHost();
        host.Start(Floor);
        bench.Report("floorFrameMs", bench.FrameMs(() => host.Step()));
    }

    static void Build(SceneObject scene)
    {
        var eye = scene.AddChild("Camera");
        eye.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(CameraPitch));
        // Backing away from the origin along its own view direction keeps the camera aimed at the
        // middle of the board, whatever the pitch.
        eye.Position = -CameraDistance * eye.Forward;
        eye.Add(new Camera { Size = CameraSize });

        var cube = BevelledCube(Span / Side);
        for (var i = 0; i < Side * Side; i++)
        {
            // Cell centres as fractions of the board: 0.01 for the first of 50, 0.99 for the last,
            // so positions run from -4.41 to 4.41.
            var (across, along) = ((i % Side + 0.5f) / Side, (i / Side + 0.5f) / Side);
            var block = scene.AddChild("Cube");
            block.Position = new Vector3(across - 0.5f, 0, along - 0.5f) * Span;
            // The cubes share one mesh, but each has its own material, coloured by its place.
            block.Add(new MeshRenderer(cube, new Material(new Color(across, along, 1 - across), new(Gloss: 0.5f))));
        }
    }

    /// <summary>Three rings of four corners give four sides, four bevels and a top: 18 triangles.</summary>
    static Mesh BevelledCube(float size)
    {
        (float Reach, float Height, float Upward)[] rings = [(0.5f, 0, 0), (0.5f, 0.85f, 0.5f), (0.35f, 1, 8)];
        // Corners lie at ±1, so a reach of 0.5 makes the base one size wide.
        Vector3[] corners = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];
        var vertices = rings.SelectMany(ring => corners.Select(corner => new MeshVertex(
            (corner * ring.Reach + Vector3.UnitY * ring.Height) * size,
            Vector3.Normalize(corner + Vector3.UnitY * ring.Upward))));

        List<int> indices = [8, 9, 10, 8, 10, 11];
        for (var corner = 0; corner < 8; corner++)
        {
            // Wraps within a ring of four: 3 leads back to 0, and 7 to 4.
            var next = corner / 4 * 4 + (corner + 1) % 4;
            indices.AddRange(corner, next, next + 4, corner, next + 4, corner + 4);
        }

        return new("Cube", [.. vertices], [.. indices]);
    }
}
