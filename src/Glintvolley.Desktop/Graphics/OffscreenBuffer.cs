/*
 * Wraps a framebuffer and its renderbuffers, whose size is fixed at construction, so another size
 * takes another object. A drawn picture leaves it through CopyTo, which also merges several
 * samples into one pixel, or through ToPng, which reads it back into memory. These calls change
 * the framebuffer bindings, so bind the intended target again before drawing.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Glintvolley.Desktop;

/// <summary>Something to draw into other than the window.</summary>
sealed class OffscreenBuffer : IDisposable
{
    const uint SmoothSamples = 4;

    readonly GL gl;
    readonly List<uint> attachments = [];

    /// <param name="forMeshes">Gives it a depth buffer, and several samples to a pixel for smooth edges.</param>
    public OffscreenBuffer(GL gl, Vector2Int size, bool forMeshes)
    {
        (this.gl, Size, Handle) = (gl, size, gl.GenFramebuffer());
        // Attach works on whichever framebuffer is bound, so this comes first; the new one is
        // still bound when the constructor returns.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, forMeshes ? SmoothSamples : 0);
        if (forMeshes)
            Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, SmoothSamples);
    }

    public uint Handle { get; }

    public Vector2Int Size { get; }

    /// <summary>Copies an area to the same place of another framebuffer, and leaves that one bound.</summary>
    public void CopyTo(uint target, Vector2Int from, Vector2Int to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        // Both rectangles are the same because OpenGL cannot scale while it resolves samples. The
        // corner "to" is exclusive.
        gl.BlitFramebuffer(
            from.X, from.Y, to.X, to.Y, from.X, from.Y, to.X, to.Y,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    /// <summary>
    /// OpenGL reads pixels only from a framebuffer without multisampling, so this needs one made
    /// with forMeshes false.
    /// </summary>
    public unsafe byte[] ToPng()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        using var bitmap = new SKBitmap(Size.X, Size.Y, SKColorType.Rgb888x, SKAlphaType.Opaque);
        for (var y = 0; y < Size.Y; y++)
        {
            // OpenGL's row 0 is the bottom one and the bitmap's is the top: at a height of 4, row
            // 0 lands in bitmap row 3.
            var row = (void*)bitmap.GetAddress(0, Size.Y - 1 - y);
            gl.ReadPixels(0, y, (uint)Size.X, 1, PixelFormat.Rgba, PixelType.UnsignedByte, row);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        attachments.ForEach(gl.DeleteRenderbuffer);
    }

    void Attach(FramebufferAttachment role, InternalFormat format, uint samples)
    {
        attachments.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, attachments[^1]);
        // Zero samples gives ordinary storage, so one call serves both kinds of buffer.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Size.X, (uint)Size.Y);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, RenderbufferTarget.Renderbuffer, attachments[^1]);
    }
}
