using Silk.NET.OpenGL;

namespace Glintvolley.Desktop;

/// <summary>Paints the meshes of a world layer, each batch with the cheapest shader that its surface allows.</summary>
sealed class MeshPainter(GL gl, TextureCache textures)
{
    /// <summary>The display height that outline widths are given for.</summary>
    const float OutlineReferenceHeight = 1920;

    /// <summary>How far the highlight leans from the light towards the top of the picture.</summary>
    const float ShineLean = 0.75f;

    readonly Dictionary<Variant, ShaderProgram> programs = [];
    readonly MeshCache meshes = new(gl);
    Matrix4x4 worldToClip;
    Vector3 toLight, toShine;

    /// <summary>Each name, in capitals, is one that the mesh shaders test for.</summary>
    [Flags]
    enum Variant { Plain = 0, Lit = 1, Glossy = 2, Textured = 4, Outline = 8 }

    /// <summary>Expects blending on and depth writes off, and leaves them so.</summary>
    public void Paint(WorldLayer layer, Camera camera, in Matrix4x4 displayToClip)
    {
        worldToClip = camera.View.WorldToDisplay * displayToClip;
        toLight = Vector3.Normalize(camera.ToLight);
        toShine = Vector3.Normalize(toLight + ShineLean * Vector3.Transform(Vector3.UnitY, camera.Object.Rotation));
        gl.Enable(EnableCap.CullFace);

        // An outline is a swollen copy that writes no depth: it lies over what is behind it, and its own mesh covers its middle.
        PaintOpaque(layer, outlined: false);
        PaintOutlines(layer.Opaque);
        PaintOpaque(layer, outlined: true);
        PaintOutlines(layer.Transparent);
        foreach (var batch in layer.Transparent)
            PaintSurface(batch);

        gl.Disable(EnableCap.CullFace);
    }

    public void EndFrame() => meshes.EndFrame();

    static bool IsOutlined(MeshBatch batch) => batch.Surface.OutlineWidth > 0;

    void PaintOpaque(WorldLayer layer, bool outlined)
    {
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
        foreach (var batch in layer.Opaque)
        {
            if (IsOutlined(batch) == outlined)
                PaintSurface(batch);
        }

        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
    }

    void PaintSurface(MeshBatch batch)
    {
        var surface = batch.Surface;
        var lighting = surface.Unlit ? Variant.Plain : surface.Gloss > 0 ? Variant.Lit | Variant.Glossy : Variant.Lit;
        var program = Use(batch.Texture == null ? lighting : lighting | Variant.Textured);
        program.Set("toLight", toLight);
        program.Set("toShine", toShine);
        program.Set("gloss", surface.Gloss);
        program.Set("uvOffset", surface.TextureOffset);
        if (batch.Texture != null)
            textures.Bind(batch.Texture);
        meshes.Draw(batch);
    }

    void PaintOutlines(List<MeshBatch> batches)
    {
        foreach (var batch in batches)
        {
            if (!IsOutlined(batch))
                continue;

            var pixels = batch.Surface.OutlineWidth * Display.Height / OutlineReferenceHeight;
            var program = Use(Variant.Outline);
            program.Set("outlineColor", batch.Surface.OutlineColor);
            program.Set("outlineWidth", new Vector2(2 * pixels) / Display.Size);
            program.Set("displaySize", (Vector2)Display.Size);
            meshes.Draw(batch);
        }
    }

    ShaderProgram Use(Variant variant)
    {
        if (!programs.TryGetValue(variant, out var program))
            programs[variant] = program = new ShaderProgram(gl, "mesh", variant.ToString().ToUpperInvariant().Split(", "));

        program.Use();
        program.Set("worldToClip", worldToClip);
        return program;
    }
}
