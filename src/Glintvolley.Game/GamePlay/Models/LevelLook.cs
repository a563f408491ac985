namespace Glintvolley.Game;

/// <summary>The colours, materials and lettering that the models of a level share.</summary>
public static class LevelLook
{
    /// <summary>How many shades of each colour <see cref="Block"/> has.</summary>
    public const int BlockVariants = 3;

    const float VariantStep = 0.016f;

    public static readonly Color Ink = Color.Hex(0x1B1740);
    public static readonly Color Shadow = Color.Hex(0x0C0930).WithAlpha(0.5f);
    public static readonly Color Recess = Color.Hex(0x201B52);
    public static readonly Color Rim = Color.Hex(0xD3D0FF);
    public static readonly Color Steel = Color.Hex(0xB4BADF);
    public static readonly Color Gold = Color.Hex(0xFFC928);

    public static readonly Surface Plastic = new(Gloss: 0.7f);

    /// <summary>For meshes that carry their own colours.</summary>
    public static readonly Material Painted = new(Color.White, new(Gloss: 0.35f));

    /// <summary>For meshes that carry their own colours and their own shading.</summary>
    public static readonly Material Flat = new(Color.White, new(Unlit: true));

    /// <summary>For glows, shines and shadows, whose vertices fade out.</summary>
    public static readonly Material Veil = new(Color.White, new(Unlit: true, Transparent: true));

    public static readonly Material HiddenBlock = new(Color.Hex(0x5E5A8C), new(Gloss: 0.3f));
    public static readonly Material HiddenGun = new(Color.Hex(0x6F6A9C), Plastic);

    public static Color ColorOf(ColorType color) => ColorReference.Instance.GetColor(color);

    /// <summary>Variant 0 is the palette's colour; the others are a shade off it, which gives a wide field some grain.</summary>
    public static Material Block(ColorType color, int variant = 0) =>
        new(ColorOf(color).Darker(VariantStep * variant), new(Gloss: 0.55f));

    public static Material Gun(ColorType color) => new(ColorOf(color), Plastic);

    /// <summary>White digits in a dark outline, which read on every colour.</summary>
    public static TextStyle Digits(float size) => new(size, Color.White, Ink);

    /// <summary>
    /// Outlines a count in a deep shade of what it stands on. Blurred, it pales but stays readable, even on white.
    /// </summary>
    public static void StandOn(this WorldLabel count, Color ground)
    {
        count.Style = count.Style with { Outline = Color.Lerp(ground.Darker(0.62f), Ink, 0.3f) };
        count.FadesTo = (ground.Lighter(0.55f), ground.Darker(0.18f));
    }

    /// <summary>Adds a child that shows a mesh.</summary>
    public static MeshRenderer AddMesh(
        this SceneObject parent, string name, Mesh? mesh, Material? material, Vector3 at = default) =>
        parent.AddChild(name, at).Add(new MeshRenderer(mesh, material));

    /// <summary>Adds a child that shows a count or a mark.</summary>
    public static WorldLabel AddLabel(this SceneObject parent, string name, float size, Vector3 at, string text = "") =>
        parent.AddChild(name, at).Add(new WorldLabel(Digits(size), text));

    /// <summary>A grey for vertices that only darken their material's colour.</summary>
    public static Color Grey(float level) => new(level, level, level);
}
