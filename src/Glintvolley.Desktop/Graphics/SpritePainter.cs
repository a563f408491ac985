using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Glintvolley.Desktop;

/// <summary>Paints layers of textured quads.</summary>
sealed unsafe class SpritePainter
{
    static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    readonly GL gl;
    readonly TextureCache textures;
    readonly ShaderProgram program;
    readonly uint layout, vertices;
    int quadsIndexed;

    public SpritePainter(GL gl, TextureCache textures)
    {
        (this.gl, this.textures) = (gl, textures);
        program = new ShaderProgram(gl, "sprite");
        (layout, vertices) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        new VertexLayout(gl, sizeof(SpriteVertex)).Floats(3).Floats(2).PackedColor();
    }

    /// <summary>Expects blending on, and leaves it so.</summary>
    /// <param name="isBottom">Nothing has been painted yet, so a first quad that fills the display need not be blended.</param>
    public void Paint(SpriteLayer layer, in Matrix4x4 displayToClip, bool isBottom = false)
    {
        if (layer.Batches.Count == 0)
            return;

        program.Use();
        program.Set("displayToClip", displayToClip);
        Upload(layer);
        foreach (var (texture, clip, first, count) in layer.Batches)
        {
            textures.Bind(texture);
            ClipTo(clip);
            var unblended = isBottom && first == 0 && FillsDisplay(layer) ? 1 : 0;
            if (unblended > 0)
            {
                gl.Disable(EnableCap.Blend);
                DrawQuads(first, unblended);
                gl.Enable(EnableCap.Blend);
            }

            DrawQuads(first + unblended, count - unblended);
        }

        ClipTo(null);
    }

    static bool FillsDisplay(SpriteLayer layer)
    {
        var quad = Rect.Between(layer.Vertices[0].Position.AsVector2(), layer.Vertices[2].Position.AsVector2()).Grow(1);
        return quad.Contains(Vector2.Zero) && quad.Contains(Display.Size);
    }

    void Upload(SpriteLayer layer)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<SpriteVertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(layer.Vertices), BufferUsageARB.StreamDraw);

        var quads = layer.Vertices.Count / 4;
        if (quads > quadsIndexed)
            IndexQuads(quads * 2);
    }

    void IndexQuads(int quads)
    {
        var indices = new int[quads * QuadCorners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / QuadCorners.Length * 4 + QuadCorners[i % QuadCorners.Length];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        quadsIndexed = quads;
    }

    void DrawQuads(int first, int count) => gl.DrawElements(
        PrimitiveType.Triangles, (uint)(count * QuadCorners.Length), DrawElementsType.UnsignedInt, (int*)null + first * QuadCorners.Length);

    void ClipTo(Rect? clip)
    {
        if (clip is not { } area)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }

        gl.Enable(EnableCap.ScissorTest);
        var min = Vector2.Round(area.Min);
        var size = Vector2.Round(area.Max) - min;
        gl.Scissor(Display.Origin.X + (int)min.X, Display.Origin.Y + (int)min.Y, (uint)size.X, (uint)size.Y);
    }
}
