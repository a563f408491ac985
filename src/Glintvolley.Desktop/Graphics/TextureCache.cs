/*
 * Mirrors an atlas on the graphics card by deleting the textures it has released and copying its
 * pending pixels into the rest. Follow has to run before a new texture is drawn, because Bind
 * throws for one that has no handle yet.
 */
using Silk.NET.OpenGL;
using Texture = Glintvolley.Runtime.Texture;

namespace Glintvolley.Desktop;

/// <summary>The graphics card's copies of an atlas's textures.</summary>
sealed unsafe class TextureCache(GL gl)
{
    readonly Dictionary<Texture, uint> handles = [];

    public void Bind(Texture texture) => gl.BindTexture(TextureTarget.Texture2D, handles[texture]);

    public void Follow(Atlas atlas)
    {
        // Releases come first, so a texture that is both released and uploaded in one pass gets
        // fresh storage. One that never had a handle is passed over.
        foreach (var texture in atlas.Released)
        {
            if (handles.Remove(texture, out var handle))
                gl.DeleteTexture(handle);
        }

        foreach (var (texture, offset, size, pixels) in atlas.Uploads)
        {
            if (handles.ContainsKey(texture))
                Bind(texture);
            else
                Create(texture);

            gl.TexSubImage2D<byte>(
                TextureTarget.Texture2D, 0, offset.X, offset.Y, (uint)size.X, (uint)size.Y,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        }
    }

    void Create(Texture texture)
    {
        handles[texture] = gl.GenTexture();
        Bind(texture);
        var (width, height) = ((uint)texture.Size.X, (uint)texture.Size.Y);
        // This only reserves storage; Follow then writes the pixels, which may cover just a part
        // of the texture.
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);

        var wrap = (int)(texture.Repeats ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        // OpenGL's default minifying filter expects mipmaps, and without them the texture would
        // count as incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
    }
}
