namespace Glintvolley.Game;

/// <summary>The meshes that chain two guns together.</summary>
public static class RopeModel
{
    /// <summary>How far above a tank's bone its ropes are tied.</summary>
    public const float AboveBone = 0.34f;

    const float Radius = 0.14f;
    const int ArchSteps = 12;

    /// <summary>
    /// Half of a straight rope: from the origin to half a unit along +z, for a rope that is 2.5 times as thick.
    /// </summary>
    public static readonly Mesh StraightHalf =
        new MeshBuilder().Tube([default, new(0, 0, 0.5f)], Radius / 2.5f, sides: 10).Build("Rope");

    /// <summary>The steel sleeve where the halves meet.</summary>
    public static readonly Mesh Clasp = new MeshBuilder()
        .Paint(LevelLook.Rim).At(0, 0, 0, new(90, 0, 0)).Cylinder(Radius + 0.05f, 0.16f, 0.04f, 10)
        .Build("Rope clasp");

    /// <summary>The bosses on a tank's flanks, about its connection point.</summary>
    public static readonly Mesh Connector = MeshBuilder.Mirrored("Rope connector", (mesh, side) => mesh
        .At(side * 0.68f, 0, 0, new(0, 0, 90)).Cylinder(0.24f, 0.22f, 0.06f, 10));

    /// <summary>The stretch of an arched rope between two fractions of its path.</summary>
    public static Mesh Arch(SplinePath path, float from, float to)
    {
        var fractions = Enumerable.Range(0, ArchSteps + 1).Select(step => float.Lerp(from, to, (float)step / ArchSteps));
        return new MeshBuilder().Tube([.. fractions.Select(path.PositionAt)], Radius * 0.8f).Build("Arched rope");
    }
}
