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

    /// <summary>The quads of a layer that reach into <see cref="Part"/>, and their batches.</summary>
    readonly List<SpriteVertex> partVertices = [];
    readonly List<SpriteBatch> partBatches = [];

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

    /// <summary>
    /// The part of the display, in whole display pixels, that painting is confined to; null for all of it. Each batch's clip
    /// lies within it.
    /// </summary>
    public Rect? Part { get; set; }

    /// <summary>Expects blending on, and leaves it so.</summary>
    public void Paint(SpriteLayer layer, in Matrix4x4 displayToClip)
    {
        if (layer.Batches.Count == 0)
            return;

        program.Use();
        program.Set("displayToClip", displayToClip);
        var (corners, batches) = Part is { } part ? Within(layer, part) : (layer.Vertices, layer.Batches);
        Upload(corners);
        foreach (var (texture, clip, first, count) in batches)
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

    /// <summary>
    /// Only the quads that reach into a part of the display, in their order (the first of a layer that hides all behind it
    /// covers the display, and stays first): the others would paint nothing there, and
    /// without a graphics card each quad costs its vertices however little of it is painted.
    /// </summary>
    (List<SpriteVertex> Corners, List<SpriteBatch> Batches) Within(SpriteLayer layer, Rect part)
    {
        partVertices.Clear();
        partBatches.Clear();
        foreach (var (texture, clip, first, count) in layer.Batches)
        {
            if (clip is { } area && !area.Overlaps(part))
                continue;

            var start = partVertices.Count / 4;
            for (var corner = first * 4; corner < (first + count) * 4; corner += 4)
            {
                if (Reaches(layer.Vertices, corner, part))
                    partVertices.AddRange(CollectionsMarshal.AsSpan(layer.Vertices).Slice(corner, 4));
            }

            if (partVertices.Count / 4 > start)
                partBatches.Add(new(texture, clip, start, partVertices.Count / 4 - start));
        }

        return (partVertices, partBatches);
    }

    static bool Reaches(List<SpriteVertex> corners, int first, Rect part)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = first; corner < first + 4; corner++)
        {
            var at = new Vector2(corners[corner].Position.X, corners[corner].Position.Y);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }

        return min.X < part.Max.X && min.Y < part.Max.Y && max.X > part.X && max.Y > part.Y;
    }

    void Upload(List<SpriteVertex> quadCorners)
    {
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        var corners = CollectionsMarshal.AsSpan(quadCorners);
        gl.BufferData<SpriteVertex>(BufferTargetARB.ArrayBuffer, corners, BufferUsageARB.StreamDraw);

        var quads = quadCorners.Count / 4;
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

    /// <summary>Confines what follows to a clip within <see cref="Part"/>; null leaves it confined to the part alone.</summary>
    public void ClipTo(Rect? clip)
    {
        if ((clip is { } inside && Part is { } part ? inside.Intersect(part) : clip ?? Part) is not { } area)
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
