/*
 * Runs a drawing callback against a temporary multisampled framebuffer, resolves the result into a
 * second one with single samples, and encodes that as a PNG. The second step is needed because
 * OpenGL cannot read pixels straight from a multisampled framebuffer. The framebuffers and their
 * storage last for one call and are deleted even if drawing throws, after which the window's
 * framebuffer is bound.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Glintvolley.Desktop;

/// <summary>Catches what is drawn in a buffer of any size instead of in the window.</summary>
static unsafe class OffscreenPicture
{
    /// <summary>Returns the picture as a PNG.</summary>
    public static byte[] Take(GL gl, Vector2Int size, Action draw)
    {
        var (width, height) = ((uint)size.X, (uint)size.Y);
        var (smooth, resolved) = (gl.GenFramebuffer(), gl.GenFramebuffer());
        // The order matters: each Attach leaves its framebuffer bound, so with the multisampled
        // one last, the callback draws into it.
        uint[] buffers =
        [
            Attach(resolved, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples: 0),
            Attach(smooth, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, GameWindow.Samples),
            Attach(smooth, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, GameWindow.Samples),
        ];
        try
        {
            // The callback has to draw into the framebuffer it finds bound and leave it bound for
            // reading, since the copy below sets only the target.
            draw();

            // The resolving copy cannot also turn the picture over.
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
            gl.BlitFramebuffer(0, 0, size.X, size.Y, 0, 0, size.X, size.Y, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
            return ReadTopRowFirst(gl, size);
        }
        finally
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.DeleteFramebuffers([smooth, resolved]);
            gl.DeleteRenderbuffers(buffers);
        }

        uint Attach(uint target, FramebufferAttachment attachment, InternalFormat format, uint samples)
        {
            var buffer = gl.GenRenderbuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, width, height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
            return buffer;
        }
    }

    static byte[] ReadTopRowFirst(GL gl, Vector2Int size)
    {
        using var bitmap = new SKBitmap(size.X, size.Y, SKColorType.Rgb888x, SKAlphaType.Opaque);
        // OpenGL counts rows from the bottom, so at a height of 4 bitmap row 0 is read from row 3.
        for (var row = 0; row < size.Y; row++)
            gl.ReadPixels(0, size.Y - 1 - row, (uint)size.X, 1, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetAddress(0, row));

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
