using Silk.NET.OpenGL;

namespace Glintvolley.Desktop;

/// <summary>Tells OpenGL the fields of the records in the bound buffer, in the order they are declared.</summary>
/// <param name="location">The shader input of the first field; the others follow it.</param>
sealed unsafe class VertexLayout(GL gl, int stride, uint location = 0, bool perInstance = false)
{
    nint offset;

    public VertexLayout Floats(int count, int skipped = 0) =>
        Field(count, VertexAttribPointerType.Float, (count + skipped) * sizeof(float));

    public VertexLayout PackedColor() => Field(4, VertexAttribPointerType.UnsignedByte, sizeof(uint));

    VertexLayout Field(int count, VertexAttribPointerType type, int bytes)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, count, type, type != VertexAttribPointerType.Float, (uint)stride, (void*)offset);
        gl.VertexAttribDivisor(location++, perInstance ? 1u : 0u);
        offset += bytes;
        return this;
    }
}
