/*
 * Builds a helicopter from static meshes and poses its moving parts. Build hangs the rotors under
 * the craft, so they lean with it, but puts cable and hook directly under the root, where the
 * craft's turning does not reach them. TurnRotors then drives the blades and HangHook the winch;
 * both set absolute poses, so neither depends on the call before.
 */
namespace Glintvolley.Game;

/// <summary>A toy helicopter with a winch. It faces +z and hovers above its origin, where its shadow lies.</summary>
/// <param name="Craft">All that turns and leans.</param>
public sealed record HelicopterModel(
    SceneObject Craft, SceneObject Rotor, SceneObject TailRotor, SceneObject Cable, SceneObject Hook)
{
    public const float Altitude = 5.4f;

    const float RotorRadius = 2.15f;

    /// <summary>
    /// Static fields are initialised in the order of their text, so these colours and AlongZ must
    /// stay above the meshes that use them.
    /// </summary>
    static readonly Color Paint = Color.Hex(0xFF8721);
    static readonly Color Trim = Color.Hex(0xFFF4DC);
    static readonly Color Glass = Color.Hex(0x2BA4F4);
    static readonly Color Iron = Color.Hex(0x3A3666);
    /// <summary>
    /// In the root's space, at height 5.4 - 0.6 = 4.8, so it does not follow the craft if that
    /// moves.
    /// </summary>
    static readonly Vector3 Winch = new(0, Altitude - 0.6f, 0);
    static readonly Vector3 AlongZ = new(90, 0, 0);

    static readonly Mesh ShadowMesh = GroundShadow.Shape(new(2, 3.2f), 0.9f, 0.9f);

    /// <summary>
    /// AlongZ tips a shape's upward axis to +z, and its negative tips it to -z: the tail boom, 2
    /// long from z = -0.8, ends at -2.8.
    /// </summary>
    static readonly Mesh HullMesh = new MeshBuilder()
        .Paint(Paint.Darker(0.15f), -0.6f, Paint.Lighter(0.2f), 0.8f)
        .At(0, 0, 0.1f, scale: new(1, 0.88f, 1.32f)).Sphere(0.95f, 20)
        .Paint(Glass, 0, Glass.Lighter(0.65f), 0.8f).At(0, 0.17f, 0.66f, scale: new(1, 0.84f, 1.08f)).Sphere(0.74f, 18)
        .Paint(Trim).At(0, 0, -0.42f, AlongZ, new(1, 1, 0.88f)).Torus(0.8f, 0.1f, 20)
        .Paint(Paint).At(0, 0.15f, -0.8f, -AlongZ).Lathe([new(0.5f, 0), new(0.26f, 0.8f), new(0.17f, 1.9f), new(0, 2)], 12)
        .At(0, 0.5f, -2.62f, new(-22, 0, 0)).Box(0.16f, 0.95f, 0.5f, bevel: 0.08f)
        .Paint(Trim).At(0, 0.22f, -2.2f).Box(1.35f, 0.12f, 0.42f, bevel: 0.06f, corner: 0.2f)
        .Paint(Iron).At(0, 0.95f, -0.1f).Cylinder(0.16f, 0.4f, sides: 10)
        .Paint(LevelLook.Rim).At(0, 0, 0).Add(MeshBuilder.Mirrored("Skids", (mesh, side) => mesh
            .Tube([new(side, -0.95f, -0.85f), new(side, -0.95f, 0.95f), new(side, -0.85f, 1.25f), new(side, -0.68f, 1.4f)], 0.1f)
            .Tube([new(side * 0.6f, -0.4f, 0.55f), new(side, -0.95f, 0.6f)], 0.07f)
            .Tube([new(side * 0.6f, -0.4f, -0.35f), new(side, -0.95f, -0.4f)], 0.07f)))
        .Build("Helicopter hull");

    static readonly Mesh RotorMesh = new MeshBuilder()
        .Paint(Trim).Box(2 * RotorRadius, 0.06f, 0.26f, bevel: 0.03f, corner: 0.13f)
        .Box(0.26f, 0.06f, 2 * RotorRadius, bevel: 0.03f, corner: 0.13f)
        .Paint(LevelLook.Gold).At(0, 0.04f, 0, scale: new(1, 0.6f, 1)).Sphere(0.3f)
        .Build("Helicopter rotor");

    /// <summary>The haze that the blades leave, thickest at their tips.</summary>
    static readonly Mesh BlurMesh = new MeshBuilder()
        .Lathe([Haze(1.04f, 0), Haze(0.98f, 0.42f), Haze(0.84f, 0.14f), Haze(0.2f, 0.03f)], 32)
        .Build("Helicopter rotor blur");

    /// <summary>One unit long, along z.</summary>
    static readonly Mesh CableMesh =
        new MeshBuilder().Paint(Trim).Tube([Vector3.Zero, Vector3.UnitZ], 0.07f).Build("Helicopter cable");

    static readonly Mesh HookMesh = new MeshBuilder()
        .Paint(LevelLook.Gold).Cylinder(0.36f, 0.2f, bevel: 0.08f)
        .Paint(Iron).At(0, 0.14f, 0).Sphere(0.17f)
        .Build("Helicopter hook");

    public static HelicopterModel Build(SceneObject root)
    {
        var plastic = new Material(Color.White, LevelLook.Plastic);
        var craft = root.AddMesh("Craft", HullMesh, plastic, Vector3.UnitY * Altitude).Object;
        craft.Add(new GroundShadow(ShadowMesh, LevelLook.Shadow.WithAlpha(1)) { Offset = new(0, 0.05f, 0) });
        craft.AddMesh("Blur", BlurMesh, LevelLook.Veil, new(0, 1.1f, -0.1f));
        // The tilt and scale sit on this parent because TurnRotors overwrites the rotation of
        // TailRotor itself. The quarter turn lays the spin axis along x, and 0.27 shrinks the
        // blade radius from 2.15 to about 0.58.
        var tail = craft.AddChild("Tail", new(0.2f, 0.62f, -2.66f));
        (tail.LocalRotation, tail.LocalScale) = (Rotations.Euler(0, 0, -90), new(0.27f, 0.6f, 0.27f));
        return new(
            craft,
            craft.AddMesh("Rotor", RotorMesh, plastic, new(0, 1.16f, -0.1f)).Object,
            tail.AddMesh("TailRotor", RotorMesh, plastic).Object,
            root.AddMesh("Cable", CableMesh, LevelLook.Painted, Winch).Object,
            root.AddMesh("Hook", HookMesh, plastic, Winch).Object);
    }

    /// <summary>
    /// Sets the angle rather than adding to it, so the caller must keep the running total.
    /// </summary>
    public void TurnRotors(float degrees) => Rotor.LocalRotation = TailRotor.LocalRotation = Rotations.Euler(0, degrees, 0);

    /// <summary>Puts the hook at a point of the root's space, and runs the cable to it.</summary>
    public void HangHook(Vector3 place)
    {
        var way = place - Winch;
        // A positive pitch tips the cable's +z downwards. For a place at (0, 1.8, 4) the way is
        // (0, -3, 4), the pitch about 37 degrees and the length 5; straight below the winch the
        // pitch is 90 and the yaw 0.
        var pitch = float.RadiansToDegrees(MathF.Atan2(-way.Y, (way with { Y = 0 }).Length()));
        Hook.LocalPosition = place;
        Cable.LocalRotation = Rotations.Euler(pitch, float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)), 0);
        Cable.LocalScale = new(1, 1, way.Length());
    }

    static ProfilePoint Haze(float share, float alpha) => new(RotorRadius * share, 0, Color.White.WithAlpha(alpha));
}
