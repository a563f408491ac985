/*
 * Uploads a mesh's vertices and indices when a batch first draws it, and reuses those buffers
 * until the mesh has gone undrawn for too long. The copies in a batch, each with a matrix and a
 * colour, pass through one shared instance buffer that is refilled for each draw. EndFrame
 * advances the frame count that ageing is measured by, so it belongs after the last draw of a
 * frame.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Glintvolley.Desktop;

/// <summary>The graphics card's copies of the meshes that have been drawn lately.</summary>
sealed unsafe class MeshCache(GL gl)
{
    /// <summary>Levels build meshes of their own, so those that go undrawn for this many frames are dropped.</summary>
    const int FramesKept = 120;
    /// <summary>
    /// The mesh's own four fields take inputs 0 to 3, so the instance's start at 4: matrix rows at
    /// 4 to 7, colour at 8.
    /// </summary>
    const uint FirstInstanceInput = 4;

    readonly Dictionary<Mesh, Uploaded> meshes = [];
    readonly uint instances = gl.GenBuffer();
    long frame;

    public void Draw(MeshBatch batch)
    {
        if (!meshes.TryGetValue(batch.Mesh, out var mesh))
            meshes[batch.Mesh] = mesh = Upload(batch.Mesh);

        mesh.LastDrawn = frame;
        gl.BindVertexArray(mesh.Layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        var copies = CollectionsMarshal.AsSpan(batch.Instances);
        gl.BufferData<MeshInstance>(BufferTargetARB.ArrayBuffer, copies, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)batch.Mesh.Indices.Length, DrawElementsType.UnsignedInt, null, (uint)copies.Length);
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (mesh, uploaded) in meshes)
        {
            // A mesh last drawn in frame 0 stays while the count is at most 120, and goes in the
            // call that raises it to 121.
            if (frame - uploaded.LastDrawn <= FramesKept)
                continue;

            gl.DeleteVertexArray(uploaded.Layout);
            gl.DeleteBuffers([uploaded.Vertices, uploaded.Indices]);
            meshes.Remove(mesh);
        }
    }

    Uploaded Upload(Mesh mesh)
    {
        var uploaded = new Uploaded(gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The vertex array records the index buffer bound after it, which is why Draw binds the
        // array and no index buffer.
        gl.BindVertexArray(uploaded.Layout);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, uploaded.Indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, uploaded.Vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        new VertexLayout(gl, sizeof(MeshVertex)).Floats(3).Floats(3).PackedColor().Floats(2);

        // The last column of a world matrix is always the same, and is skipped.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        new VertexLayout(gl, sizeof(MeshInstance), FirstInstanceInput, perInstance: true)
            .Floats(3, skipped: 1).Floats(3, skipped: 1).Floats(3, skipped: 1).Floats(3, skipped: 1).PackedColor();
        return uploaded;
    }

    sealed record Uploaded(uint Layout, uint Vertices, uint Indices)
    {
        public long LastDrawn { get; set; }
    }
}
