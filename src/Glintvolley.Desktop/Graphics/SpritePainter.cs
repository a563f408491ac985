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
    public void Paint(SpriteLayer layer, in Matrix4x4 displayToClip)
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
            var unblended = first == 0 && layer.HidesAllBehind ? 1 : 0;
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

    void Upload(SpriteLayer layer)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        var corners = CollectionsMarshal.AsSpan(layer.Vertices);
        gl.BufferData<SpriteVertex>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);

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

    void DrawQuads(int first, int count)
    {
        var offset = (int*)null + first * QuadCorners.Length;
        gl.DrawElements(PrimitiveType.Triangles, (uint)(count * QuadCorners.Length), DrawElementsType.UnsignedInt, offset);
    }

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
