namespace Glintvolley.Runtime;

/// <summary>
/// Builds one mesh out of shapes. Each shape is placed by the last <see cref="At"/> and coloured by the last paint.
/// </summary>
public sealed partial class MeshBuilder
{
    const float SmallestArea = 1e-14f;

    readonly List<MeshVertex> vertices = [];
    readonly List<int> indices = [];
    Matrix4x4 placement = Matrix4x4.Identity;
    Matrix4x4 normalPlacement = Matrix4x4.Identity;
    Func<Vector3, Color> paint = static _ => Color.White;

    /// <summary>A mesh of two halves; the action adds the one on side -1 and the one on side 1.</summary>
    public static Mesh Mirrored(string name, Action<MeshBuilder, int> addSide)
    {
        var mesh = new MeshBuilder();
        addSide(mesh, -1);
        addSide(mesh, 1);
        return mesh.Build(name);
    }

    /// <param name="turn">Degrees, as for <see cref="Rotations.Euler(Vector3)"/>.</param>
    public MeshBuilder At(float x, float y, float z, Vector3 turn = default, Vector3? scale = null) =>
        Placed(Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(turn))
            * Matrix4x4.CreateTranslation(x, y, z));

    public MeshBuilder Placed(Matrix4x4 matrix)
    {
        placement = matrix;
        normalPlacement = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        return this;
    }

    public MeshBuilder Paint(Color color) => Paint(_ => color);

    /// <summary>Colours each vertex by its place in the finished mesh.</summary>
    public MeshBuilder Paint(Func<Vector3, Color> colorAt)
    {
        paint = colorAt;
        return this;
    }

    /// <summary>A gradient between two heights of the finished mesh.</summary>
    public MeshBuilder Paint(Color low, float lowHeight, Color high, float highHeight) =>
        Paint(point => Color.Lerp(low, high, Math.Clamp((point.Y - lowHeight) / (highHeight - lowHeight), 0, 1)));

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Color? shade = null, Vector2 uv = default)
    {
        position = Vector3.Transform(position, placement);
        normal = Vector3.Normalize(Vector3.TransformNormal(normal, normalPlacement));
        vertices.Add(new(position, normal, (paint(position) * (shade ?? Color.White)).Packed, uv));
        return vertices.Count - 1;
    }

    /// <summary>
    /// The triangle faces the way its normals point, in whichever order it is given. One without area is dropped.
    /// </summary>
    public MeshBuilder Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b].Position - vertices[a].Position, vertices[c].Position - vertices[a].Position);
        if (face.LengthSquared() < SmallestArea)
            return this;
        var agrees = Vector3.Dot(face, vertices[a].Normal + vertices[b].Normal + vertices[c].Normal) >= 0;
        indices.AddRange(a, agrees ? b : c, agrees ? c : b);
        return this;
    }

    public MeshBuilder Quad(int a, int b, int c, int d) => Triangle(a, b, c).Triangle(a, c, d);

    /// <summary>Adds a copy of another mesh, with its own colours under the paint.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        var first = vertices.Count;
        foreach (var (position, normal, color, uv) in mesh.Vertices)
            Vertex(position, normal, Unpack(color), uv);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            Triangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        return this;

        static Color Unpack(uint packed) =>
            Color.FromBytes((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }

    public Mesh Build(string name) => new(name, [.. vertices], [.. indices]);
}
