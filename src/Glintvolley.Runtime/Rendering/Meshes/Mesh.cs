namespace Glintvolley.Runtime;

/// <param name="Color">As <see cref="Runtime.Color.Packed"/>; it multiplies the material's colour.</param>
/// <param name="UV">The place in the material's picture, from its upper left corner.</param>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Color = uint.MaxValue, Vector2 UV = default);

/// <summary>
/// Triangles that never change, so that the host uploads them once. A triangle (a, b, c) is seen from the side that
/// <c>Cross(b - a, c - a)</c> points to.
/// </summary>
public sealed class Mesh(string name, MeshVertex[] vertices, int[] indices)
{
    readonly MeshVertex[] points = vertices;

    public string Name => name;

    /// <summary>How far its furthest vertex is from its origin.</summary>
    public float Radius { get; } = vertices.Select(vertex => vertex.Position.Length()).DefaultIfEmpty().Max();

    public ReadOnlySpan<MeshVertex> Vertices => points;

    public ReadOnlySpan<int> Indices => indices;
}
