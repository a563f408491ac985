/*
 * Builds one solid of each kind and compares the volume its triangles enclose with the known one.
 * Solids pairs each recipe with that volume, and Names feeds its keys to the test, so a new entry
 * is tested without further code.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// An L of area 3 with an inward corner at (1, 1); extruded by 2 it holds 6.
    /// </summary>
    static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    /// <summary>
    /// A box of side 2 with bevel 1 is a sphere of radius 1. The mirrored unit box is scaled by -2,
    /// which turns its triangles inside out unless the builder reverses them.
    /// </summary>
    static readonly Dictionary<string, (Func<MeshBuilder, MeshBuilder> Add, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(1, 2, 3, bevel: 0), 6),
        ["rounded box"] = (mesh => mesh.Box(2, 2, 2, bevel: 1, steps: 12), 4 * MathF.PI / 3),
        ["cylinder"] = (mesh => mesh.Cylinder(1, 2, sides: 64), 2 * MathF.PI),
        ["sphere"] = (mesh => mesh.Sphere(1, 64), 4 * MathF.PI / 3),
        ["concave extrusion"] = (mesh => mesh.Extrusion(Outline.Polygon(Ell), 2), 6),
        ["mirrored copy"] =
            (mesh => mesh.At(5, 1, 0, new(30, 0, 0), new(-2, 1, 1)).Add(new MeshBuilder().Box(1, 1, 1, 0).Build("")), 2),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>The signed volume is right only when the surface is closed and every triangle faces out.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards(string solid)
    {
        var mesh = Solids[solid].Add(new()).Build(solid);
        // Moving a closed surface leaves its volume alone. The shift keeps faces off the origin,
        // where a missing one would add nothing to the sum and go unnoticed.
        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position + Vector3.One).Chunk(3);

        var volume = corners.Sum(corner => Vector3.Dot(corner[0], Vector3.Cross(corner[1], corner[2]))) / 6;

        // Flat sides lose a little: the 64-sided cylinder holds about 0.998 of the round one.
        Assert.InRange(volume / Solids[solid].Volume, 0.98f, 1.02f);
        Assert.All(mesh.Vertices.ToArray(), vertex => Assert.Equal(1, vertex.Normal.Length(), precision: 3));
    }
}
