namespace Glintvolley.Game;

/// <summary>The visible tree of a shooter slot: a hollow in the ground.</summary>
/// <param name="Warning">A red glow round the hollow. The alpha of its tint, at first 0, shows it.</param>
public sealed record SlotModel(MeshRenderer Warning)
{
    static readonly OutlinePoint[] Edge = Outline.RoundedRect(new(1.86f, 1.9f), 0.48f, cornerSteps: 6);

    static readonly Mesh PadMesh = new MeshBuilder()
        .Paint(Color.Hex(0x5850AE)).At(0, -0.06f, -0.03f).Cap(Edge, new(0.015f, 0))
        .Paint(Color.Hex(0x17133F)).At(0, -0.03f, 0).Cap(Edge, default)
        .Paint(Color.Hex(0x241F5C)).At(0, -0.01f, -0.06f, scale: new(1, 1, 0.94f)).Cap(Edge, new(-0.03f, 0))
        .Build("Slot");

    static readonly Mesh WarningMesh = new MeshBuilder()
        .Paint(Color.Hex(0xFF3D5E))
        .Sweep(Edge, new(0.16f, 0, Color.White.WithAlpha(0)), new(0.07f, 0), new(-0.05f, 0),
            new(-0.35f, 0, Color.White.WithAlpha(0.2f)))
        .Build("Slot warning");

    public static SlotModel Build(SceneObject root)
    {
        // A tank shows higher on the display than the ground that it stands on.
        var pad = root.AddMesh("Pad", PadMesh, LevelLook.Flat, new(0, 0, 0.16f)).Object;
        var warning = pad.AddMesh("Warning", WarningMesh, LevelLook.Veil, new(0, 0.02f, 0));
        warning.Tint = Color.White.WithAlpha(0);
        return new(warning);
    }
}
